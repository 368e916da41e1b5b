using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>
/// The parts every result screen shares: its own canvas above the HUD, a dimmed backdrop, a rounded card under a
/// ribbon with the title, the result's emblem in a glow, and the continue button at the card's foot.
/// </summary>
internal static class ResultScreenLayout
{
    /// <summary>Above the HUD and its popups, below the no-connection overlay.</summary>
    public const int SORTING_ORDER = 600;

    public const string CONTINUE = "CONTINUE";

    public static readonly Color Light = MenuPalette.Title;

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.8f);
    private static readonly Color _plate = Color.FromHex("#2E3650");

    public static Color Plate => _plate;

    /// <summary>The canvas, the card (named "Card", which the clips pose) and the button; the card is <paramref name="height"/> tall.</summary>
    public static (UiNode Root, UiNode Card, Button Button) Build(Transform? parent, ResultLook look, float height)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        var root = Ui.Canvas(look.Name, SORTING_ORDER, parent).Group();
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var card = Ui.Image("Card", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(900f, height)
            .Rounded(56f).Color(MenuPalette.Panel);
        Ui.Image("Glow", card, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(340f, 340f).Pos(0f, -150f)
            .Rounded(170f).Color(look.Accent.WithAlpha(0.25f)).Raycast(false);
        Ui.Image("Emblem", card, look.Emblem).At(TextAnchor.UpperCenter).Size(270f, 270f).Pos(0f, -185f).PreserveAspect()
            .Raycast(false);
        var ribbon = Ui.Image("Ribbon", card, sprites?.DefaultImageSprite).At(TextAnchor.UpperCenter).Size(760f, 170f)
            .Pos(0f, 70f).Rounded(40f).Color(look.Accent).Raycast(false);
        Ui.Text("Title", ribbon, look.Title, 104f).Font(font).Stretch(30f, 10f, 30f, 10f).Align(TextAnchor.MiddleCenter)
            .TextColor(Light).Wrap(false).BestFit(48f, 104f);
        var button = Ui.Button("Continue", card, CONTINUE, look.ButtonSprite).At(TextAnchor.LowerCenter).Size(560f, 170f)
            .Pos(0f, 60f).Font(font).FontSize(64f).TextColor(Light);
        return (root, card, button.Button!);
    }

    /// <summary>A plate with an icon on the left and its value on the right; returns the plate and the value text.</summary>
    public static (GameObject Plate, Text Value) Amount(string name, Transform parent, Sprite? icon, Color valueColor)
    {
        var plate = Ui.Image(name, parent, SpriteHelper.Instance?.DefaultImageSprite).Size(640f, 130f).Rounded(36f)
            .Color(_plate).Raycast(false);
        Ui.Image("Icon", plate, icon).At(TextAnchor.MiddleLeft).Size(104f, 104f).Pos(24f, 0f).PreserveAspect().Raycast(false);
        var value = Ui.Text("Value", plate, "0", 72f).Font(SpriteHelper.Instance?.DefaultFontAsset).At(TextAnchor.MiddleRight)
            .Size(460f, 110f).Pos(-30f, 0f).Align(TextAnchor.MiddleRight).TextColor(valueColor).Wrap(false).BestFit(32f, 72f);
        return (plate.GameObject, value.Text!);
    }

    /// <summary>"Animation": the card pops in with a slight overshoot while the screen fades in and the emblem swings.</summary>
    public static AnimatorController Controller(string name)
    {
        var controller = new AnimatorController(name);
        var clip = new AnimationClip(PvpResultUIView.ANIMATION, 0.6f)
            .Bone("Card", scale: t => new Vector3(Pop(t)))
            .Bone("Card/Emblem", rotation: t => Rotations.Euler(0f, 0f, 14f * MathF.Sin(t * MathF.PI * 3f) * (1f - t)))
            .Custom((root, t) =>
            {
                var group = root.GameObject.GetComponent<CanvasGroup>();
                if (group is not null) group.Alpha = Math.Clamp(t * 3f, 0f, 1f);
            });
        controller.AddState(PvpResultUIView.ANIMATION, clip);
        return controller;
    }

    /// <summary>0.6 to 1.08 in the first 60 %, then settling at 1.</summary>
    private static float Pop(float t)
    {
        if (t < 0.6f) return 0.6f + 0.48f * Easing.Smooth(t / 0.6f);
        return 1.08f - 0.08f * Easing.Smooth((t - 0.6f) / 0.4f);
    }

}
