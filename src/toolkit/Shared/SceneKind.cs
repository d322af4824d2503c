/*
 * Names three scenes, numbered from 0 in the order listed.
 */
namespace ZaroLin.Core;

public enum SceneKind
{
    Boot,
    Home,
    Game,
}
