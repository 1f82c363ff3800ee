/*
 * Checks the Text component inside a running interface: finding its font by name, measuring, and
 * handing glyphs to InterfaceDrawList. Each test starts a headless UiScene, makes a font known to
 * the interface's font collection, and creates labels through the Label helper. Measurements are
 * read straight from the label, while drawing tests call Build on the list by hand and inspect its
 * items and glyphs.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class TextWidgetTests
{
    [Fact]
    public void A_label_finds_the_game_font_by_name_and_measures_with_its_advances()
    {
        using var ui = new UiScene();
        UserInterface.Of(ui.Runner.Context).Fonts.AddFolder(FontFiles.FontFolder);
        var score = Label(ui, "score", string.Empty, "BEST 30", new Vector2(400f, 100f));
        score.FontSize = 80f;

        Assert.Equal(FontFiles.GameFontName, score.Font!.Name);
        Assert.Equal(4032 * 0.08f, score.PreferredWidth, 2);
        // One line is as high as ascender plus descender, 1184 units or 94.72 at size 80.
        Assert.Equal((928 + 256) * 0.08f, score.PreferredHeight, 2);
    }

    [Fact]
    public void The_drawing_list_gives_glyphs_in_interface_units_through_the_labels_parents()
    {
        using var ui = new UiScene();
        UserInterface.Of(ui.Runner.Context).Fonts.Register(TestFontBuilder.Standard());
        var panel = UiScene.Rect(ui.Root, "panel", new Vector2(100f, 200f), new Vector2(400f, 100f));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var label = Label(ui, "caption", "test-font", "AB", new Vector2(400f, 100f), panel);
        label.FontSize = 100f;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        label.OutlineColor = new Color(0.1f, 0.1f, 0.2f);
        label.OutlineWidth = 3f;
        var list = new InterfaceDrawList();

        list.Build(ui.Runner.Context);

        var item = list.Items.Single();
        Assert.Equal(InterfaceDrawKind.Text, item.Kind);
        Assert.Equal(2, item.GlyphCount);
        var a = list.Glyphs[item.GlyphStart];
        var b = list.Glyphs[item.GlyphStart + 1];
        Assert.Equal(('A', 'B'), ((char)a.Codepoint, (char)b.Codepoint));
        // In the label's own space the 130 wide text starts at −65 and its baseline lies at −50 +
        // 20 = −30. The panel doubles that and adds its centre (100, 200), giving (−30, 140); B
        // starts 60 further on, which is 120 after scaling. Glyph size and outline width double
        // too, to 200 and 6.
        CanvasLayoutTests.AssertNear(new Vector2(-30f, 140f), a.Position);
        CanvasLayoutTests.AssertNear(new Vector2(90f, 140f), b.Position);
        Assert.Equal(200f, a.Size, 3);
        Assert.Equal(6f, item.OutlineWidth, 3);
        Assert.Equal(new Color(0.1f, 0.1f, 0.2f), item.OutlineColor);
        Assert.Equal(0.5f, item.Color.A);
        Assert.Same(label.Font, item.Font);
    }

    [Fact]
    public void The_layout_follows_changes_of_text_and_of_the_rectangle()
    {
        using var ui = new UiScene();
        UserInterface.Of(ui.Runner.Context).Fonts.Register(TestFontBuilder.Standard());
        var label = Label(ui, "tip", "test-font", "AB AB", new Vector2(1000f, 400f));
        label.FontSize = 100f;
        // Each value has to be read before the next change, since the getter reflects the label's
        // state at that moment: one line of 100, then two lines of 210 once 285 no longer fits
        // into 200.
        var oneLine = label.PreferredHeight;

        label.RectTransform!.SetSize(new Vector2(200f, 400f));
        var wrapped = label.PreferredHeight;
        label.Content = "AB AB AB";
        var longer = label.PreferredWidth;

        Assert.Equal(100f, oneLine, 3);
        Assert.Equal(210f, wrapped, 3);
        Assert.Equal(440f, longer, 3);
    }

    [Fact]
    public void A_missing_glyph_and_a_missing_font_are_each_logged_once_however_often_they_draw()
    {
        using var ui = new UiScene();
        UserInterface.Of(ui.Runner.Context).Fonts.Register(TestFontBuilder.Standard());
        var gap = Label(ui, "gap", "test-font", "AZ", new Vector2(400f, 100f));
        Label(ui, "lost", "no-such-font", "AB", new Vector2(400f, 100f));
        var list = new InterfaceDrawList();

        for (var frame = 0; frame < 5; frame++)
        {
            list.Build(ui.Runner.Context);
            // Swapping the text after each build forces a new layout with the same missing Z, so
            // logging once cannot merely come from an unchanged layout.
            gap.Content = frame % 2 == 0 ? "ZA" : "AZ";
        }

        Assert.Equal(1, ui.Runner.Log.Messages.Count(m => m.Contains("U+005A")));
        Assert.Equal(1, ui.Runner.Log.Messages.Count(m => m.Contains("'no-such-font' was not found")));
        // Five builds leave a single item, so Build starts the list afresh, and the label without
        // a font contributes none.
        Assert.Equal(["gap"], list.Items.Select(item => item.Graphic.Name));
        Assert.Contains(list.Glyphs, glyph => glyph.Codepoint == 0 && glyph.GlyphIndex == 0);
    }

    /// <summary>
    /// Places the label at the centre of its parent, or of the root canvas when no parent is given.
    /// Font size is left at its default, so tests that compare measurements set it themselves.
    /// </summary>
    private static Text Label(UiScene ui, string name, string font, string content, Vector2 size, SceneObject? parent = null)
    {
        var label = UiScene.Rect(parent ?? ui.Root, name, Vector2.Zero, size).AddComponent<Text>();
        label.FontName = font;
        label.Content = content;
        return label;
    }
}
