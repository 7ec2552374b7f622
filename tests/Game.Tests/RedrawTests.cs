using LamplightManor.Engine;
using Xunit;

namespace LamplightManor.Tests;

/// <summary>The screen's revision moves only when what is drawn changes, so an idle window does not redraw.</summary>
public class RedrawTests
{
    /// <summary>An image goes from one colour to another: does the screen need drawing again?</summary>
    [Theory]
    [InlineData(0f, -0.5f, false)]     // a fade-in running on past clear
    [InlineData(-0.5f, -0.6f, false)]
    [InlineData(1f, 1.4f, false)]      // a fade-out running on past opaque
    [InlineData(1.4f, 1.5f, false)]
    [InlineData(0.5f, 0.4f, true)]     // a fade in progress
    [InlineData(-0.1f, 0.01f, true)]   // coming back into sight
    [InlineData(0.99f, 1.2f, true)]    // reaching opaque
    public void Only_a_visible_change_of_alpha_marks_the_screen(float from, float to, bool redraw)
    {
        var screen = new Screen("S", new Platform(new MemoryStore()));
        var o = new SceneObject("panel", screen) { size = new Vec2(100, 100) };
        screen.Register(o);
        screen.Root.AddChild(o);
        o.image = new ImageElement(o) { color = Color.Black.WithAlpha(from) };
        long before = screen.Revision;
        o.image.color = Color.Black.WithAlpha(to);
        Assert.Equal(to, o.image.color.a); // the value itself is kept as set: the rules read it back
        Assert.Equal(redraw, screen.Revision != before);
    }

    [Fact]
    public void A_change_of_tint_while_fully_clear_needs_no_drawing_but_one_while_shown_does()
    {
        var screen = new Screen("S", new Platform(new MemoryStore()));
        var o = new SceneObject("panel", screen) { size = new Vec2(100, 100) };
        screen.Register(o);
        screen.Root.AddChild(o);
        o.image = new ImageElement(o) { color = new Color(1, 0, 0, 0) };
        long before = screen.Revision;
        o.image.color = new Color(0, 1, 0, 0);
        Assert.Equal(before, screen.Revision);
        o.image.color = new Color(0, 1, 0, 0.5f);
        o.image.color = new Color(0, 0, 1, 0.5f);
        Assert.Equal(before + 2, screen.Revision);
    }
}
