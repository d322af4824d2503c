using System.Numerics;

namespace ZaroLin.Platform;

public enum InputKind
{
    /// <summary>A finger or the left mouse button went down.</summary>
    Press,

    Move,

    Release,

    /// <summary>The wheel turned by <see cref="InputEvent.Delta"/>.Y notches; away from the player is positive.</summary>
    Wheel,

    /// <summary>The mouse moved by <see cref="InputEvent.Delta"/> pixels with its right button held.</summary>
    Pan,

    /// <summary>The back key went down.</summary>
    Back,
}

/// <summary>One thing the player did, as the device reports it.</summary>
/// <param name="Position">In screen pixels from the bottom-left corner.</param>
/// <param name="Seconds">When it happened, on any steady clock.</param>
/// <param name="Finger">Tells touches apart; <see cref="Mouse"/> for the mouse.</param>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    double Seconds = 0,
    long Finger = InputEvent.Mouse,
    Vector2 Delta = default)
{
    public const long Mouse = -1;
}
