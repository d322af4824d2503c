using System.Numerics;

namespace ZaroLin.Platform;

/// <param name="Position">In screen pixels.</param>
/// <param name="Delta">The movement since the last event of a drag, in screen pixels.</param>
/// <param name="IsRepeat">This is the second half of a double click on the same element.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, bool IsRepeat = false);

/// <summary>Hears presses on its node's graphic and on the graphics below it that no nearer handler takes.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent e)
    {
    }

    /// <summary>The press is over: it was released, anywhere, or it became a drag.</summary>
    void OnPointerUp(PointerEvent e)
    {
    }

    /// <summary>The pointer left the element while it was still down.</summary>
    void OnPointerExit(PointerEvent e)
    {
    }

    /// <summary>The pointer went down and up on the element, and nothing took it as a drag in between.</summary>
    void OnClick(PointerEvent e)
    {
    }
}

/// <summary>Takes the drags that start on its node's graphic or on any graphic below it.</summary>
public interface IDragHandler
{
    void OnDragBegin(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnDragEnd(PointerEvent e);
}

public interface IWheelHandler
{
    /// <param name="notches">Away from the player is positive.</param>
    void OnWheel(float notches);
}
