using ZaroLin.Core;
using ZaroLin.Shapes;

namespace ZaroLin.App;

/// <summary>One won level, as the level complete screen shows it.</summary>
/// <param name="Hearts">The hearts that were left.</param>
/// <param name="Total">All the coins that the win earned.</param>
/// <param name="BalanceBefore">The player's coins before they were paid.</param>
/// <param name="ChestPosition">The level's place, from 1, in its block of <paramref name="ChestEvery"/> levels.</param>
public readonly record struct LevelResult(
    GameMode Mode,
    int Level,
    int Hearts,
    int ClearCoins,
    int HeartBonusEach,
    int Total,
    int BalanceBefore,
    int ChestPosition,
    int ChestEvery,
    ShapeKind Theme,
    string Headline);
