namespace ZaroLin.UI;

/// <summary>The layers that screens lie on, lowest first.</summary>
public enum UILayer
{
    Screen,
    Modal,
    Tutorial,
    Toast,
}

/// <summary>A page, modal, sheet or overlay. It is built once, and its flow opens and closes it through <see cref="UIManager"/>.</summary>
public abstract class UIScreen : Component
{
    /// <summary>
    /// How long a screen that comes up by itself takes no press (see <see cref="UIManager.Open"/>). It may come up under a
    /// finger that is still tapping at what was there, the board say, and a tap meant for that must not press what now lies
    /// under it: the offer to continue would take the player's coins. Such a press lands on the screen and does nothing, not
    /// even a sound. The back key is not held back.
    /// </summary>
    public const float SettleSeconds = 0.75f;

    private UIGroup? _group;

    public UIGroup Group => _group ??= Node.Get<UIGroup>() ?? Node.Add<UIGroup>();

    /// <summary>True from the start of the opening to the start of the closing.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The screen came up by itself a moment ago, and its controls take no press yet.</summary>
    public bool IsSettling => Clock.UnscaledNow < Group.InteractableFrom;

    public virtual UILayer Layer => UILayer.Screen;

    public virtual bool PausesGame => Layer == UILayer.Modal;

    /// <summary>The back key was pressed while this screen was on top.</summary>
    public abstract void OnBack();

    public void Close() => UIManager.Instance?.Close(this);

    internal void BeginOpen(Action? opened, bool unasked)
    {
        IsOpen = true;
        Node.Active = true;
        Rect.BringToFront();
        Group.Interactable = true;
        Group.InteractableFrom = unasked ? Clock.UnscaledNow + SettleSeconds : float.NegativeInfinity;
        Group.BlocksPointer = true;
        OnOpen(opened ?? (static () => { }));
    }

    internal void BeginClose(Action? closed)
    {
        IsOpen = false;
        Group.Interactable = false;
        OnClose(() =>
        {
            Node.Active = IsOpen;
            closed?.Invoke();
        });
    }

    /// <summary>Makes a screen's node: it covers its parent and has a group. It is active, so switch it off once it is built.</summary>
    protected static T CreateRoot<T>(Transform parent, string name)
        where T : UIScreen, new() => CreateRoot(parent, name, new T());

    /// <summary>The same, for a screen whose constructor takes arguments.</summary>
    protected static T CreateRoot<T>(Transform parent, string name, T screen)
        where T : UIScreen
    {
        Node node = UIFactory.Cover(parent, name).Node;
        node.Add<UIGroup>();
        return node.Add(screen);
    }

    /// <summary>Brings the screen in, and calls <paramref name="done"/> when it has arrived.</summary>
    protected virtual void OnOpen(Action done)
    {
        Group.Alpha = 1f;
        done();
    }

    /// <summary>Takes the screen out; <paramref name="done"/> switches its node off.</summary>
    protected virtual void OnClose(Action done) => done();
}
