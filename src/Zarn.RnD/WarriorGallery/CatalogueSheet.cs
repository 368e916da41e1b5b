/*
 * Builds a static contact sheet of the game's sprites and colours on its own canvas. Build walks
 * the catalogue, the gold packs and the warrior models, and hands each picture to a Cursor, which
 * turns a sequence of calls into positions. Row starts a new line, and Put, Sliced and Swatch then
 * place an item and advance to the right. A Row call has to come before the first item, and since
 * nothing wraps or checks widths, the choice of what fits on a line is made in Build.
 */
using Zarn.Content.Art;
using Zarn.Content.Currencies;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.RnD.WarriorGallery;

/// <summary>
/// A sheet over the gallery that shows every picture of the sprite catalogue and of the warrior kinds, laid
/// out in rows on a dark board: buttons, toggles, bars, icons and badges, profile pictures, portraits,
/// ability icons and the card, hero-menu and gate backgrounds.
/// </summary>
public static class CatalogueSheet
{
    private const float MARGIN = 24f;
    /// <summary>
    /// Used both between items and between rows.
    /// </summary>
    private const float GAP = 10f;

    public static GameObject Build()
    {
        // Falls back to the shared catalogue when there is no helper instance, so the sheet can
        // also be built without one.
        var catalogue = SpriteHelper.Instance ?? SpriteCatalogue.Shared;
        var canvas = Ui.Canvas("Catalogue Sheet", 20);
        var board = Ui.Panel("Board", canvas, Color.FromHex("#1E2436")).Stretch(0f, 0f, 0f, 160f);
        var cursor = new Cursor(board.Transform);

        // The height given here also becomes the height of the Sliced items in the row, so these
        // buttons are 190 x 96.
        cursor.Row(96f);
        foreach (var s in new[] { catalogue.OrangeButton, catalogue.GrayButton, catalogue.GreenButton, catalogue.PurpleButton })
        {
            cursor.Sliced(s, 190f);
        }
        cursor.Put(catalogue.OnButton, 150f, 75f);
        cursor.Put(catalogue.OffButton, 150f, 75f);

        cursor.Row(96f);
        cursor.Put(catalogue.DefaultCloseButtonSprite, 96f);
        cursor.Put(catalogue.DefaultSliderHandle, 72f);
        cursor.Sliced(catalogue.DefaultActionArea, 130f);
        cursor.Sliced(catalogue.DefaultPanelSprite, 130f);
        cursor.Sliced(catalogue.DefaultButtonSprite, 130f);
        cursor.Sliced(catalogue.DefaultImageSprite, 96f);
        cursor.Put(catalogue.PointerIcon, 96f);
        cursor.Put(catalogue.PointerClickedIcon, 96f);

        cursor.Row(34f);
        cursor.Sliced(catalogue.DefaultSliderBackground, 250f);
        // The one tinted picture; the other sprites are drawn in white, which leaves their own
        // colours visible.
        cursor.Sliced(catalogue.DefaultSliderFill, 250f, Palette.Orange);
        cursor.Sliced(catalogue.YourWarriorsHealthFill, 250f);
        cursor.Sliced(catalogue.OpponentWarriorsHealthFill, 250f);
        cursor.Row(34f);
        cursor.Sliced(catalogue.DefaultSliderAnimatedFillPositive, 250f);
        cursor.Sliced(catalogue.DefaultSliderAnimatedFillNegative, 250f);
        foreach (var s in catalogue.DifficultySliderBackgrounds) cursor.Sliced(s, 160f);

        cursor.Row(88f);
        foreach (var s in new[] { catalogue.HealthIcon, catalogue.AgilityIcon, catalogue.StrengthIcon, catalogue.MagicIcon, catalogue.VictoryIcon, catalogue.DefeatIcon })
        {
            cursor.Put(s, 88f);
        }
        foreach (var s in catalogue.WarriorClassSprites) cursor.Put(s, 88f);
        cursor.Row(88f);
        foreach (var s in catalogue.HeroTierIcons) cursor.Put(s, 88f);
        foreach (var pack in GoldPacks.All) cursor.Put(pack.Icon, 88f);
        foreach (var c in catalogue.HeroTierColors) cursor.Swatch(c, 60f);
        foreach (var c in new[] { catalogue.HealthColor, catalogue.AgilityColor, catalogue.StrengthColor, catalogue.MagicColor,
                     catalogue.PurchaseLevelSelectedColor, catalogue.PurchaseLevelUnselectedColor })
        {
            cursor.Swatch(c, 40f);
        }

        cursor.Row(80f);
        foreach (var s in catalogue.UserProfileIcons) cursor.Put(s, 80f);

        cursor.Row(84f);
        foreach (var m in WarriorCatalogue.Models) cursor.Put(m.Icon, 84f);
        cursor.Row(80f);
        // Icons of 60 in a row of 80 are centred, with 10 free above and below.
        foreach (var m in WarriorCatalogue.EnemyModels) cursor.Put(m.Icon, 60f);
        cursor.Row(80f);
        // Same order as the icon row above, but in steps of 90 instead of 94, so the columns drift
        // apart by 4 per model.
        foreach (var m in WarriorCatalogue.Models) cursor.Put(m.AbilityIcon, 80f);

        cursor.Row(190f);
        foreach (var s in catalogue.CardRarityBackgrounds) cursor.Put(s, 150f, 188f);
        foreach (var s in catalogue.GateDifficultyBackgrounds) cursor.Put(s, 150f, 188f);
        // The twelfth and last row: with row heights totalling 1100, eleven gaps of 10 and the top
        // margin of 24, it ends 1234 below the board's top.
        cursor.Row(150f);
        foreach (var s in catalogue.HeroMenuRarityBackgrounds) cursor.Put(s, 150f);

        // The canvas object is the root of all that was built, so the caller can handle the sheet
        // as one object.
        return canvas.GameObject;
    }

    /// <summary>Places pictures left to right in rows from the top of the board.</summary>
    private sealed class Cursor(Transform parent)
    {
        private float _x = MARGIN;
        /// <summary>
        /// Starts one gap too high on purpose, because the first Row subtracts a gap with no row
        /// before it: -14 - (0 + 10) = -24, exactly the margin.
        /// </summary>
        private float _y = -MARGIN + GAP;
        private float _rowHeight;

        public void Row(float height)
        {
            // Steps past the previous row, so this must happen before _rowHeight is replaced.
            // After a first row of 96, y goes from -24 to -130; down is negative.
            _y -= _rowHeight + GAP;
            _x = MARGIN;
            _rowHeight = height;
        }

        /// <summary>
        /// Without a height the box is square, and the sprite keeps its proportions inside it.
        /// </summary>
        public void Put(Sprite? sprite, float width, float? height = null) => Place(sprite, width, height ?? width, sliced: false, Color.White);

        public void Sliced(Sprite? sprite, float width, Color? tint = null) => Place(sprite, width, _rowHeight, sliced: true, tint ?? Color.White);

        public void Swatch(Color colour, float size)
        {
            // Anchored and pivoted at the top left, so _x and _y are the corner's offset. Half the
            // spare height centres the swatch: 60 in a row of 88 sits 14 lower.
            Ui.Panel("Swatch", parent, colour).Anchor(0f, 1f).Pivot(0f, 1f).Pos(_x, _y - (_rowHeight - size) * 0.5f).Size(size, size).Rounded(8f);
            _x += size + GAP;
        }

        private void Place(Sprite? sprite, float width, float height, bool sliced, Color tint)
        {
            // A null sprite still gets a node, named "Missing", and takes up its full width, so a
            // gap in the catalogue shows on the sheet without shifting the others.
            var node = Ui.Image(sprite?.Name ?? "Missing", parent, sprite).Anchor(0f, 1f).Pivot(0f, 1f)
                .Pos(_x, _y - (_rowHeight - height) * 0.5f).Size(width, height).Color(tint);
            // Sliced sprites are stretched to the requested box, while others keep their aspect
            // ratio and may not fill it.
            if (sliced) node.Sliced();
            else node.PreserveAspect();
            _x += width + GAP;
        }
    }
}
