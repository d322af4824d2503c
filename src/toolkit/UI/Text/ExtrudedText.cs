using System.Text.RegularExpressions;

namespace ZaroLin.UI;

/// <summary>A text with offset copies stacked under it, which give it a shadow or depth.</summary>
public sealed partial class ExtrudedText : Component, ILateStep
{
    private readonly List<UIText> _copies = [];
    private Layer[] _layers = [];
    private UIText? _main;
    private string _synced = "";

    /// <summary>The text on top. The copies follow its words by themselves, and its styling on <see cref="Refresh"/>.</summary>
    public UIText Main => _main ??= AddText("Text");

    /// <summary>Replaces the copies; the first lies lowest.</summary>
    public void SetLayers(params Layer[] layers)
    {
        _layers = layers;
        while (_copies.Count > layers.Length)
        {
            UIFactory.Discard(_copies[^1].Node);
            _copies.RemoveAt(_copies.Count - 1);
        }

        while (_copies.Count < layers.Length)
        {
            _copies.Add(AddText($"Underlay{_copies.Count}"));
        }

        Main.Rect.BringToFront();
        Refresh();
    }

    /// <summary>One hard copy <paramref name="y"/> dp lower, or none for a clear colour.</summary>
    public void SetShadow(Color color, float y) => SetLayers(color.A > 0f ? [new(new(0f, y), color)] : []);

    /// <summary>The look of headlines: two steps of depth over a soft shadow.</summary>
    public void SetStandard(Color deep, Color deeper, Color shadow, float step = 5f, float shadowY = 18f) =>
        SetLayers(new(new(0f, shadowY), shadow, Softness: 0.5f), new(new(0f, 2f * step), deeper), new(new(0f, step), deep));

    public void SetText(string text)
    {
        Main.Text = text;
        Refresh();
    }

    /// <summary>Copies the main text's words and styling to every layer.</summary>
    public void Refresh()
    {
        if (_main is null)
        {
            return;
        }

        _synced = _main.Text;
        string plain = _synced.Contains('<') ? ColorTag().Replace(_synced, "") : _synced;
        for (int i = 0; i < _copies.Count; i++)
        {
            Imitate(_main, _copies[i], _layers[i]);
            _copies[i].Text = plain;
        }
    }

    void ILateStep.LateStep()
    {
        if (_main is not null && _main.Text != _synced)
        {
            Refresh();
        }
    }

    private static void Imitate(UIText main, UIText copy, Layer layer)
    {
        copy.Rect.AnchoredPosition = main.Rect.AnchoredPosition + new Vector2(layer.Offset.X, -layer.Offset.Y);
        copy.Font = main.Font;
        copy.Size = main.Size;
        copy.Tracking = main.Tracking;
        copy.LineHeight = main.LineHeight;
        copy.Align = main.Align;
        copy.Wraps = main.Wraps;
        copy.Color = layer.Color;
        copy.FontMaterial = layer.Softness > 0f && main.Font is { } font ? Typography.Softened(font, layer.Softness) : main.FontMaterial;
    }

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTag();

    private UIText AddText(string name) => UIFactory.Cover(Rect, name).Node.Add<UIText>();

    /// <param name="Offset">In dp; a positive y moves the copy down.</param>
    /// <param name="Softness">From 0, sharp, to 1.</param>
    public readonly record struct Layer(Vector2 Offset, Color Color, float Softness = 0f);
}
