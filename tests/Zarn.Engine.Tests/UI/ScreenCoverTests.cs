/*
 * Exercises the three answers a draw list gives about a frame: whether an opaque image covers the
 * screen, which commands form the backdrop, and whether a render texture is on show. Each test
 * builds a small interface through the Ui factories, calls Build on the shared list and then reads
 * the results. A change to a node or to the screen size is followed by another Build before the
 * results are read again.
 */
using Zarn.Engine.UI;

namespace Zarn.Engine.Tests.UI;

/// <summary>When an opaque image hides the whole screen, so that the host may skip drawing what lies behind it.</summary>
public class ScreenCoverTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case that resizes the screen or builds
    /// a canvas starts from its own host.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 1080, height: 1920);
    private readonly UiDrawList _list = new();

    public enum Case
    {
        OpaqueOverTheScreen,
        NotMarkedOpaque,
        TranslucentColour,
        HalfFaded,
        ShortOfTheTop,
        HalfFilled,
        RoundedCorners,
        Inactive,
        Masked,
        OnAWorldCanvas,
    }

    [Theory]
    [InlineData(Case.OpaqueOverTheScreen, true)]
    [InlineData(Case.NotMarkedOpaque, false)]
    [InlineData(Case.TranslucentColour, false)]
    [InlineData(Case.HalfFaded, false)]
    [InlineData(Case.ShortOfTheTop, false)]
    [InlineData(Case.HalfFilled, false)]
    [InlineData(Case.RoundedCorners, false)]
    [InlineData(Case.Inactive, false)]
    [InlineData(Case.Masked, false)]
    [InlineData(Case.OnAWorldCanvas, false)]
    public void Only_an_opaque_image_drawn_whole_over_the_whole_screen_covers_it(Case shape, bool covered)
    {
        // The world canvas has as many units as the screen has pixels, so this case differs from
        // the covering one only in the kind of canvas.
        var canvas = shape == Case.OnAWorldCanvas
            ? Ui.WorldCanvas("Board UI", null, new System.Numerics.Vector2(1080, 1920), new GameObject("Camera").AddComponent<Camera>())
            : Ui.Canvas("HUD");
        Transform parent = canvas;
        // The fade and the mask sit on a node between the canvas and the image. The image keeps
        // its own opaque settings, so the parent has to be taken into account.
        if (shape == Case.HalfFaded) parent = Ui.Group("Faded", canvas).Group(alpha: 0.5f);
        if (shape == Case.Masked) parent = Ui.Group("Window", canvas).Stretch(100f, 100f, 100f, 100f).Mask();
        // A strip of 40 units left open along one edge is enough to lose the cover.
        var background = Ui.Image("Background", parent).Stretch(top: shape == Case.ShortOfTheTop ? 40f : 0f);
        // The flag is necessary but not sufficient: the translucent case keeps it set, and its
        // alpha of 0.95 still rules the cover out.
        background.Image!.Opaque = shape != Case.NotMarkedOpaque;
        if (shape == Case.TranslucentColour) background.Color(new Color(0.2f, 0.3f, 0.4f, 0.95f));
        if (shape == Case.HalfFilled) background.Filled(FillMethod.Vertical, 0.5f);
        if (shape == Case.RoundedCorners) background.Rounded(60f);
        if (shape == Case.Inactive) background.Active(false);
        // Something drawn over the background leaves it covering the screen.
        Ui.Image("Badge", canvas).Size(100f, 100f);

        _list.Build();
        Assert.Equal(covered, _list.ScreenCovered);
    }

    [Fact]
    public void The_cover_follows_the_interface_from_frame_to_frame()
    {
        var canvas = Ui.Canvas("HUD");
        var background = Ui.Image("Background", canvas).Stretch();
        background.Image!.Opaque = true;
        _list.Build();
        Assert.True(_list.ScreenCovered);

        background.Active(false);
        _list.Build();
        Assert.False(_list.ScreenCovered);

        background.Active(true);
        // Only the width grows, from 1080 to 1200, so a cover judged by the earlier rectangle
        // would fall 120 pixels short.
        Screen.SetSize(1200, 1920);
        _list.Build();
        Assert.True(_list.ScreenCovered, "a stretched background follows a wider screen");
    }

    /// <summary>
    /// The first size is half the host's with the same proportions, the second is relatively
    /// taller, and the third has odd dimensions that do not scale evenly.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1179, 2556)]
    [InlineData(777, 1333)]
    public void A_background_stretched_by_the_canvas_scaler_covers_a_screen_of_any_size(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = Ui.Canvas("HUD");
        var background = Ui.Image("Background", canvas).Stretch();
        background.Image!.Opaque = true;
        _list.Build();
        Assert.True(_list.ScreenCovered);
    }

    [Fact]
    public void The_backdrop_is_the_cover_and_the_backdrop_graphics_right_after_it_and_its_signature_follows_them()
    {
        var canvas = Ui.Canvas("HUD");
        Ui.Image("Hidden", canvas).Size(100f, 100f);
        var background = Ui.Image("Background", canvas).Stretch();
        background.Image!.Opaque = true;
        var glow = Ui.Image("Glow", canvas).Size(900f, 900f).Color(new Color(1f, 1f, 1f, 0.05f));
        glow.Image!.Backdrop = true;
        Ui.Image("Button", canvas).Size(200f, 80f);
        // Marked as backdrop but drawn after the unmarked button, which has already ended the run,
        // so it stays out.
        var late = Ui.Image("LateGlow", canvas).Size(900f, 900f);
        late.Image!.Backdrop = true;

        _list.Build();
        var commands = _list.Commands.ToArray();
        // BackdropEnd is exclusive, as a C# range needs: the slice starts at the cover and stops
        // before Button. Hidden is drawn before the cover and is left out too.
        var names = commands[_list.BackdropStart.._list.BackdropEnd].Select(c => c.Source!.Name).ToArray();
        Assert.Equal(new[] { "Background", "Glow" }, names);
        var still = _list.BackdropSignature();

        _list.Build();
        Assert.Equal(still, _list.BackdropSignature());
        // Only the alpha changes, from 0.05 to 0.1; the set of backdrop graphics stays the same,
        // yet the signature must differ.
        glow.Image.Color = new Color(1f, 1f, 1f, 0.1f);
        _list.Build();
        Assert.NotEqual(still, _list.BackdropSignature());

        background.Active(false);
        _list.Build();
        // Without a cover the range is empty, although Glow is still active and marked.
        Assert.Equal(_list.BackdropStart, _list.BackdropEnd);
    }

    [Fact]
    public void A_render_texture_counts_as_shown_only_while_a_drawn_image_shows_it()
    {
        var canvas = Ui.Canvas("HUD");
        var texture = new RenderTexture(64, 64);
        var portrait = Ui.RawImage("Portrait", canvas, texture).Size(64f, 64f);
        _list.Build();
        Assert.True(_list.Shows(texture));
        // A texture of equal size is not a match; the very texture that the image shows is what
        // counts.
        Assert.False(_list.Shows(new RenderTexture(64, 64)));

        portrait.Active(false);
        _list.Build();
        Assert.False(_list.Shows(texture));
    }
}
