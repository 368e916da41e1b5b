/*
 * Builds the ability popup hidden and with its animator off, and returns the parts as a tuple for
 * the caller to fill, wire and animate. One controller, made on first use, serves every popup: its
 * clips find the card by name and the CanvasGroup through the root they play on, so they hold no
 * built object.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.WarriorMenu;

/// <summary>
/// The warrior menu's ability popup: a dimmed screen with a card that pops open ("Open") and shrinks away
/// ("Close") while it fades, holding the ability's icon, name and description and two ways to close it.
/// </summary>
public static class WarriorAbilityPopupLayout
{
    public const string OKAY = "OKAY";

    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.72f);
    private static readonly Color _card = Color.FromHex("#2E3650");
    private static readonly Color _light = MenuPalette.Title;
    private static readonly Color _gold = MenuPalette.Gold;

    [AuthoredContent]
    private static AnimatorController? _controller;

    /// <summary>The popup's two states; the first clip ("Open") sets how long the menu waits for either.</summary>
    public static AnimatorController Controller => _controller ??= MakeController();

    /// <summary>
    /// The icon has no sprite and both texts are empty at first, and neither button has a handler
    /// yet.
    /// </summary>
    public static (GameObject Root, Animator Animator, Image? Icon, Text? Name, Text? Description, Button? Close, Button? Okay)
        Build(Transform parent)
    {
        var sprites = SpriteHelper.Instance;
        var font = sprites?.DefaultFontAsset;
        // The CanvasGroup sits on the root, so dim and card fade together while the clips scale
        // only the card.
        var root = Ui.Group("AbilityPopup", parent).Group();
        Ui.Panel("Dim", root, _dim).Raycast(true);
        var card = Ui.Image("Card", root, sprites?.DefaultImageSprite).At(TextAnchor.MiddleCenter).Size(860f, 820f)
            .Rounded(56f).Color(_card);
        var close = Ui.Button("Close", card, null, sprites?.DefaultCloseButtonSprite).At(TextAnchor.UpperRight)
            .Size(110f, 110f).Pos(-20f, -20f);
        var icon = Ui.Image("AbilityIcon", card, null).At(TextAnchor.UpperCenter).Size(200f, 200f).Pos(0f, -50f)
            .PreserveAspect().Raycast(false);
        var name = Ui.Text("AbilityName", card, string.Empty, 64f).Font(font).At(TextAnchor.UpperCenter).Size(700f, 90f)
            .Pos(0f, -270f).Align(TextAnchor.MiddleCenter).TextColor(_gold).Wrap(false).BestFit(32f, 64f);
        var description = Ui.Text("Description", card, string.Empty, 42f).Font(font).At(TextAnchor.UpperCenter)
            .Size(720f, 230f).Pos(0f, -380f).Align(TextAnchor.UpperCenter).TextColor(_light).BestFit(24f, 42f);
        var okay = Ui.Button("Okay", card, OKAY, sprites?.OrangeButton).At(TextAnchor.LowerCenter).Size(420f, 140f)
            .Pos(0f, 50f);
        // The label is styled only when the button has one.
        if (okay.Label is { } label)
        {
            label.Font = font;
            label.FontSize = 56f;
            label.Color = _light;
        }
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = Controller;
        animator.Enabled = false;
        // The caller must activate the root and enable the animator before a state can be seen.
        root.GameObject.SetActive(false);
        return (root.GameObject, animator, icon.Image, name.Text, description.Text, close.Button, okay.Button);
    }

    private static AnimatorController MakeController()
    {
        var controller = new AnimatorController("AbilityPopup");
        // Must stay the first state, as its 0.25 seconds are the wait for both.
        controller.AddState("Open", Pop("Open", 0.25f, 0.7f, 1f, 0f, 1f));
        // Starts at scale 1 and alpha 1, where "Open" ends, so the card does not jump. Its 0.18
        // seconds fit within the wait of 0.25.
        controller.AddState("Close", Pop("Close", 0.18f, 1f, 0.85f, 1f, 0f));
        return controller;
    }

    /// <summary>
    /// Moves scale and alpha along the same eased time. "Card" must match the name given in Build.
    /// </summary>
    private static AnimationClip Pop(string name, float length, float fromScale, float toScale, float fromAlpha, float toAlpha) =>
        new AnimationClip(name, length)
            .Bone("Card", scale: t => new Vector3(Lerp(fromScale, toScale, Easing.Smooth(t))))
            .Custom((root, t) =>
            {
                // Looked up on each sample rather than captured, which is what lets popups share
                // the clip; a root without a group just does not fade.
                var group = root.GameObject.GetComponent<CanvasGroup>();
                if (group is not null) group.Alpha = Lerp(fromAlpha, toAlpha, Easing.Smooth(t));
            });


    /// <summary>
    /// Gives a at s = 0 and b at s = 1 without clamping; from 0.7 to 1, s = 0.5 gives 0.85.
    /// </summary>
    private static float Lerp(float a, float b, float s) => a + s * (b - a);
}
