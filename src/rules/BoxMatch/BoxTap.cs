namespace ZaroLin.BoxMatch;

public enum BoxTapOutcome
{
    Ignored,
    ToTray,
    Matched,
    TrayFull,
}

/// <param name="Order">The arrival number, which counts up over the attempt.</param>
public readonly record struct TraySlot(int BoxId, int Color, int Order);

/// <summary>What one tap did, for the board and the tray on screen to replay.</summary>
public sealed class BoxTap
{
    public BoxTapOutcome Outcome { get; internal set; }

    public int BoxId { get; internal init; }

    /// <summary>Where the box went into the tray.</summary>
    public int Slot { get; internal set; }

    public TraySlot[] TrayBefore { get; internal init; } = [];

    public TraySlot[] TrayAfter { get; internal set; } = [];

    /// <summary>The three slots that cleared, counted with the new box in the tray.</summary>
    public List<int> MatchedSlots { get; } = [];

    public List<int> MatchedBoxes { get; } = [];

    /// <summary>The boxes that a full tray sent back, last slot first.</summary>
    public List<int> Returned { get; } = [];

    public bool HeartLost { get; internal set; }

    public List<int> Unlocked { get; } = [];

    public List<int> Revealed { get; } = [];
}
