using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.SuperMerge;

public sealed partial class SuperMergeUIView
{
    public const string TITLE = "SUPER MERGE!";

    private static readonly Color _title = Color.FromHex("#FFB21E");
    private static readonly Color _halo = new(1f, 0.78f, 0.24f, 0.22f);

    /// <summary>
    /// A banner over the upper board that lets touches through: a golden halo, "SUPER MERGE!" and the warrior's
    /// card. "Animation" swoops it in, holds it, and fades it out.
    /// </summary>
    public static readonly Template<SuperMergeUIView> DefaultTemplate = new("SuperMerge", Build);

    private static SuperMergeUIView Build(Transform? parent)
    {
        var sprites = SpriteHelper.Instance;
        var root = Ui.Group("SuperMerge", parent!).Group(1f, false, false);
        // Its title starts under the opponent's health bar, which shows when the merge lands during a round.
        var banner = Ui.Group("Banner", root).At(TextAnchor.UpperCenter).Size(900f, 760f).Pos(0f, -430f);
        Ui.Image("Halo", banner, sprites?.DefaultImageSprite).At(TextAnchor.LowerCenter).Size(620f, 620f).Pos(0f, -40f)
            .Rounded(310f).Color(_halo).Raycast(false);
        Ui.Text("Title", banner, TITLE, 110f).Font(sprites?.DefaultFontAsset).At(TextAnchor.UpperCenter).Size(880f, 150f)
            .Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false).BestFit(48f, 110f);
        var card = SuperMergeWarriorUIView.DefaultTemplate.Instantiate(banner);
        var rect = card.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, 40f);
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = MakeController();
        animator.Enabled = false;
        root.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new SuperMergeUIView { Animator = animator, SuperMergeWarriorUIView = card });
    }

    private static AnimatorController MakeController()
    {
        var controller = new AnimatorController("SuperMerge");
        var clip = new AnimationClip(ANIMATION, 1.4f)
            .Bone("Banner", scale: t => new Vector3(Swoop(t)))
            .Bone("Banner/Halo", scale: t => new Vector3(0.9f + 0.15f * MathF.Sin(t * MathF.PI)))
            .Custom((root, t) =>
            {
                var group = root.GameObject.GetComponent<CanvasGroup>();
                if (group is not null) group.Alpha = t < 0.8f ? Math.Clamp(t * 6f, 0f, 1f) : 1f - (t - 0.8f) / 0.2f;
            });
        controller.AddState(ANIMATION, clip);
        return controller;
    }

    /// <summary>Grows from 0.4 past 1.1 in the first fifth, then settles at 1.</summary>
    private static float Swoop(float t)
    {
        if (t < 0.2f) return 0.4f + 0.7f * Easing.Smooth(t / 0.2f);
        if (t < 0.35f) return 1.1f - 0.1f * Easing.Smooth((t - 0.2f) / 0.15f);
        return 1f;
    }

}
