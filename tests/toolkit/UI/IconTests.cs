using System.Reflection;
using ZaroLin.UI;

namespace ZaroLin.Toolkit.Tests;

/// <summary>The icon font holds only the icons that the game shows, so one named in code but left out of it would show nothing.</summary>
public sealed class IconTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_icon_the_game_names_is_in_the_icon_font()
    {
        Font icons = Typography.Font(FontFace.Icons)!;
        string[] missing =
        [
            .. typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => !HasInk(icons, (string)field.GetRawConstantValue()!))
                .Select(field => field.Name),
        ];

        Assert.True(missing.Length == 0, $"The icon font lacks {string.Join(", ", missing)}; cut it again with tools/icons/cut.sh.");
    }

    private static bool HasInk(Font font, string glyph)
    {
        UIText label = UIRect.Create("Icon", null).Node.Add<UIText>();
        (label.Text, label.Font, label.Size) = (glyph, font, 40f);
        return label.Mesh.Vertices.Length > 0;
    }
}
