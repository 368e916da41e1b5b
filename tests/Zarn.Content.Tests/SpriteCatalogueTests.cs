/*
 * Inspects the shared sprite catalogue pixel by pixel and by array length, without drawing
 * anything on a screen. Reflection over the properties of SpriteHelper feeds the completeness
 * checks, so a newly added picture is covered without touching the tests. Average and Difference
 * reduce pictures to comparable colours, which the look-alike tests hold against fixed thresholds.
 * The remaining tests guard what readers of the catalogue depend on: array lengths, slice borders,
 * clear edges and full opacity.
 */
using System.Reflection;
using Zarn.Content.Art;
using Zarn.Content.Currencies;
using Zarn.Content.Warriors;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.WarriorFeature;
using Zarn.Runtime.Utilities.Helpers;

namespace Zarn.Content.Tests;

/// <summary>The catalogue drawn in code: complete, as long as its readers index it, and every picture its own.</summary>
public sealed class SpriteCatalogueTests
{
    private static readonly SpriteHelper _catalogue = SpriteCatalogue.Shared;

    /// <summary>
    /// Yields single sprites and the elements of sprite arrays. A null property or one of another
    /// type is passed over silently, so missing pictures are caught by
    /// Every_picture_and_colour_of_the_catalogue_is_drawn instead.
    /// </summary>
    private static IEnumerable<Sprite> AllSprites()
    {
        foreach (var property in typeof(SpriteHelper).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (property.GetValue(_catalogue))
            {
                case Sprite sprite: yield return sprite; break;
                case Sprite[] sprites: foreach (var s in sprites) yield return s; break;
            }
        }
    }

    /// <summary>The average colour of the covered pixels of a sprite.</summary>
    private static Color Average(Sprite sprite)
    {
        var texture = (Texture2D)sprite.Texture;
        float r = 0, g = 0, b = 0, weight = 0;
        // Samples every second pixel both ways, a quarter of the picture, and weights each colour
        // by its alpha so that transparent pixels do not count. One opaque red and one blue pixel
        // at alpha 0.25 give a weight of 1.25 and the colour (0.8, 0, 0.2).
        for (var y = 0; y < texture.Height; y += 2)
        {
            for (var x = 0; x < texture.Width; x += 2)
            {
                var c = texture.GetPixel(x, y);
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                weight += c.A;
            }
        }
        // A sprite without any covered sample returns Clear, which avoids a division by zero and
        // is what the blank check recognises by its alpha of 0.
        return weight <= 0f ? Color.Clear : new Color(r / weight, g / weight, b / weight);
    }

    /// <summary>
    /// Sums the distances of the three colour channels and ignores alpha: (1, 0, 0) against (0.9,
    /// 0.1, 0) gives 0.2.
    /// </summary>
    private static float Difference(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    [Fact]
    public void Every_picture_and_colour_of_the_catalogue_is_drawn()
    {
        foreach (var property in typeof(SpriteHelper).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = property.GetValue(_catalogue);
            Assert.True(value is not null, property.Name);
            // An empty array is not null, so it would pass the check above and fail only when a
            // reader indexes it.
            if (value is Array array) Assert.True(array.Length > 0, property.Name);
            if (value is Color colour) Assert.True(colour.A > 0f, property.Name);
        }
        Assert.NotNull(_catalogue.DefaultFontAsset);
    }

    [Fact]
    public void The_arrays_are_as_long_as_their_readers_index_them()
    {
        Assert.Equal(Enum.GetValues<WarriorRarity>().Length, _catalogue.CardRarityBackgrounds.Length);
        Assert.Equal(Enum.GetValues<WarriorRarity>().Length, _catalogue.HeroMenuRarityBackgrounds.Length);
        Assert.Equal(Enum.GetValues<WarriorClass>().Length, _catalogue.WarriorClassSprites.Length);
        // Spare entries do no harm here, but a shorter array would leave the highest tier without
        // an icon.
        Assert.True(_catalogue.HeroTierIcons.Length >= WarriorTiers.COUNT);
        Assert.True(_catalogue.HeroTierColors.Length >= WarriorTiers.COUNT);
        Assert.Equal(WarriorTiers.COUNT, WarriorTiers.Sizes.Length);
        // A gate's background is entry 2 − its band: three bands.
        Assert.Equal(3, _catalogue.GateDifficultyBackgrounds.Length);
        Assert.True(_catalogue.UserProfileIcons.Length >= 12);
    }

    [Fact]
    public void Every_picture_is_its_own_and_slices_fit_inside_it()
    {
        var sprites = AllSprites().ToList();

        // Compares textures, not sprites, so two sprites cut from one shared texture fail as well.
        Assert.Equal(sprites.Count, sprites.Select(s => s.Texture).Distinct().Count());
        foreach (var sprite in sprites)
        {
            Assert.IsType<Texture2D>(sprite.Texture);
            // X and Z are the left and right borders, Y and W the bottom and top. The strict
            // comparison leaves a middle part to stretch: borders of 10 and 10 in a width of 20
            // fail.
            Assert.True(sprite.Border.X + sprite.Border.Z < sprite.Rect.Width, sprite.Name);
            Assert.True(sprite.Border.Y + sprite.Border.W < sprite.Rect.Height, sprite.Name);
            Assert.True(Average(sprite).A > 0f, $"{sprite.Name} is blank");
        }
    }

    [Theory]
    [InlineData("tiers")]
    [InlineData("rarities")]
    [InlineData("classes")]
    [InlineData("sides")]
    public void Pictures_that_must_be_told_apart_differ_in_colour(string group)
    {
        var sprites = group switch
        {
            "tiers" => _catalogue.HeroTierIcons,
            "rarities" => _catalogue.CardRarityBackgrounds,
            "classes" => _catalogue.WarriorClassSprites,
            _ => [_catalogue.YourWarriorsHealthFill!, _catalogue.OpponentWarriorsHealthFill!],
        };
        var colours = sprites.Select(Average).ToArray();

        for (var i = 0; i < colours.Length; i++)
        {
            // Starting j after i compares each pair once and never a picture with itself.
            for (var j = i + 1; j < colours.Length; j++) Assert.True(Difference(colours[i], colours[j]) > 0.15f, $"{group} {i} and {j} look alike");
        }
    }

    [Fact]
    public void Every_profile_picture_stays_clear_of_its_side_edges_so_that_nothing_of_it_is_cut()
    {
        // Read by the same index as the icons, so both lists must keep the same order for the
        // message to name the right picture.
        var names = SpriteCatalogue.ProfilePictures;
        var icons = _catalogue.UserProfileIcons.Select(s => (Texture2D)s.Texture).ToArray();
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            for (var y = 0; y < icon.Height; y++)
            {
                // The two outermost columns on each side; an alpha below 0.05 is tolerated as a
                // faint trace.
                foreach (var x in new[] { 0, 1, icon.Width - 2, icon.Width - 1 })
                {
                    Assert.True(icon.GetPixel(x, y).A < 0.05f, $"the {names[i].Portrait} picture is cut at its {(x < 2 ? "left" : "right")} edge (row {y})");
                }
            }
        }
    }

    [Fact]
    public void Profile_pictures_differ_from_each_other_over_much_of_their_area()
    {
        var icons = _catalogue.UserProfileIcons.Select(s => (Texture2D)s.Texture).ToArray();

        for (var i = 0; i < icons.Length; i++)
        {
            for (var j = i + 1; j < icons.Length; j++)
            {
                // Counts sampled positions, every fourth pixel both ways, where the colours
                // clearly differ. Two 64 by 64 pictures give 256 samples, so at least 65 must
                // differ. Both pictures are read at the same coordinates, so the second must be no
                // smaller than the first.
                var differing = 0;
                var total = 0;
                for (var y = 0; y < icons[i].Height; y += 4)
                {
                    for (var x = 0; x < icons[i].Width; x += 4)
                    {
                        total++;
                        if (Difference(icons[i].GetPixel(x, y), icons[j].GetPixel(x, y)) > 0.3f) differing++;
                    }
                }
                Assert.True(differing > total / 4, $"profile pictures {i} and {j} look alike");
            }
        }
    }

    [Fact]
    public void Every_kind_enemy_and_gold_pack_has_an_icon_of_its_own()
    {
        // Players' kinds and enemies are joined so that an enemy sharing a player kind's icon is
        // caught too.
        var kinds = WarriorCatalogue.Models.Concat(WarriorCatalogue.EnemyModels).ToArray();
        var icons = kinds.Select(m => m.Icon).ToArray();

        Assert.All(icons, i => Assert.NotNull(i));
        Assert.Equal(icons.Length, icons.Distinct().Count());
        Assert.All(WarriorCatalogue.Models, m => Assert.NotNull(m.AbilityIcon));
        Assert.All(GoldPacks.All, p => Assert.NotNull(p.Icon));
        Assert.Equal(kinds.Length, Portraits.Names.Count());
    }

    [Fact]
    public void The_menu_backgrounds_that_hide_the_board_have_no_see_through_pixel()
    {
        // The HUD marks them opaque, and the window then skips drawing the board behind them.
        foreach (var sprite in _catalogue.HeroMenuRarityBackgrounds)
        {
            var texture = (Texture2D)sprite.Texture;
            // Only the sprite's own rectangle is scanned, with its upper limits left out, because
            // pixels outside it are not shown.
            var r = sprite.Rect;
            for (var y = (int)r.YMin; y < (int)r.YMax; y++)
            {
                for (var x = (int)r.XMin; x < (int)r.XMax; x++)
                {
                    // Even slight transparency fails: where the board is not redrawn, nothing
                    // valid lies behind such a pixel.
                    Assert.True(texture.GetPixel(x, y).A >= 1f, $"{sprite.Name} is see-through at {x}, {y}");
                }
            }
        }
    }
}
