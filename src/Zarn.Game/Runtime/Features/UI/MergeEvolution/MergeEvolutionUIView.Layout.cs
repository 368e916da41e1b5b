using System.Numerics;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UI.Utility;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Runtime.Features.UI.MergeEvolution;

public sealed partial class MergeEvolutionUIView
{
    public const string TITLE = "SUPER MERGE!";
    public const string SUBTITLE = "Choose the class it becomes";

    // Dark enough that the fight's top bar does not read through the title.
    private static readonly Color _dim = new(0.03f, 0.04f, 0.08f, 0.9f);
    private static readonly Color _title = Color.FromHex("#FFB21E");

    /// <summary>
    /// Over the HUD, a dimmed screen that holds the player to the choice, the title, and the two options side by
    /// side above the offer, each with its bar down to the card.
    /// </summary>
    public static readonly Template<MergeEvolutionUIView> DefaultTemplate = new("MergeEvolution", Build);

    private static MergeEvolutionUIView Build(Transform? parent)
    {
        var font = SpriteHelper.Instance?.DefaultFontAsset;
        var root = Ui.Group("MergeEvolution", parent!);
        Ui.Panel("Dim", root, _dim).Raycast(true);
        Ui.Text("Title", root, TITLE, 110f).Font(font).At(TextAnchor.UpperCenter).Size(960f, 150f).Pos(0f, -90f)
            .Align(TextAnchor.MiddleCenter).TextColor(_title).Wrap(false).BestFit(48f, 110f);
        Ui.Text("Subtitle", root, SUBTITLE, 52f).Font(font).At(TextAnchor.UpperCenter).Size(960f, 80f).Pos(0f, -230f)
            .Align(TextAnchor.MiddleCenter).TextColor(MenuPalette.Title).Wrap(false).BestFit(28f, 52f);
        var option1 = Option(root, -255f);
        var option2 = Option(root, 255f);
        root.GameObject.SetActive(false);
        return root.GameObject.AddComponent(new MergeEvolutionUIView { Option1 = option1, Option2 = option2 });
    }

    private static MergeEvolutionWarriorUIView Option(UiNode root, float x)
    {
        var option = MergeEvolutionWarriorUIView.DefaultTemplate.Instantiate(root);
        var rect = option.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(x, -340f);
        return option;
    }
}
