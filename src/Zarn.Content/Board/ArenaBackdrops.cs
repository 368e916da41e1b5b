/*
 * Turns an arena's palette into a tree of simple meshes lying under and around the board's cells.
 * BoardLayout.Build calls Build once per theme and then decides which of the results is active.
 * Build lays the ground, frame, trim and tiles from BoardLayout's grid, seeds a generator from the
 * theme's name and hands it to the method for the theme's scenery. Those methods take their places
 * from Spots, which draws from the same generator as they do, so the order of the draws fixes the
 * layout. The colosseum alone is placed by plain arithmetic, without random draws.
 */
using System.Numerics;
using Zarn.Content.Art;
using Zarn.Engine;

namespace Zarn.Content.Board;

/// <summary>
/// The board's backdrops: one per PvE arena, in ladder order, and the PvP colosseum. A backdrop is the ground,
/// the tiles under every cell (formation rows checkered, the middle rows a walkway), the frame with the sides'
/// trim (the player's half blue, the opponent's red) and the scenery around the board.
/// </summary>
public static class ArenaBackdrops
{
    /// <summary>
    /// The themes must stay declared above PveThemes: static initializers run in textual order, so
    /// a list built earlier would capture nulls.
    /// </summary>
    public static readonly ArenaTheme Meadow = new("Green Meadow",
        Color.FromHex("#5E9E3E"), Color.FromHex("#A9DB72"), Color.FromHex("#8FC75D"), Color.FromHex("#DCC58C"), Color.FromHex("#7A5230"), ArenaScenery.MEADOW);

    public static readonly ArenaTheme Crypt = new("Bone Crypt",
        Color.FromHex("#3E3A4C"), Color.FromHex("#9894AB"), Color.FromHex("#807C96"), Color.FromHex("#5D586D"), Color.FromHex("#28252F"), ArenaScenery.CRYPT);

    public static readonly ArenaTheme Forest = new("Dark Forest",
        Color.FromHex("#244A2A"), Color.FromHex("#74A35C"), Color.FromHex("#5E8C4B"), Color.FromHex("#8C6B45"), Color.FromHex("#3F2A1A"), ArenaScenery.FOREST);

    public static readonly ArenaTheme Ember = new("Ember Peaks",
        Color.FromHex("#2E1C1C"), Color.FromHex("#927068"), Color.FromHex("#7A5A52"), Color.FromHex("#4A2E2A"), Color.FromHex("#171010"), ArenaScenery.EMBER);

    /// <summary>
    /// Shares the crypt's graveyard, but its own name gives another seed, so the graves stand in
    /// other places.
    /// </summary>
    public static readonly ArenaTheme Citadel = new("Storm Citadel",
        Color.FromHex("#2C3550"), Color.FromHex("#A9B8D6"), Color.FromHex("#8A9BBE"), Color.FromHex("#5E6B8C"), Color.FromHex("#1B2136"), ArenaScenery.CRYPT);

    public static readonly ArenaTheme Colosseum = new("Colosseum",
        Color.FromHex("#C49A5E"), Color.FromHex("#EDD9A8"), Color.FromHex("#DAC08A"), Color.FromHex("#B48C58"), Color.FromHex("#7D6E62"), ArenaScenery.COLOSSEUM);

    /// <summary>The PvE arenas' backdrops, by arena level − 1.</summary>
    public static IReadOnlyList<ArenaTheme> PveThemes { get; } = [Meadow, Crypt, Forest, Ember, Citadel];

    public static ArenaTheme PvpTheme => Colosseum;

    /// <summary>
    /// Half extents of the board to the outer edges of its cells: 6 columns × 2 × 0.5 = 6 across
    /// and 10 rows × 2 × 0.5 = 10 along. The outermost cell centres lie one unit further in, at 5
    /// and 9.
    /// </summary>
    private const float HALF_WIDTH = BoardLayout.COLUMNS * BoardLayout.CELL_SPACING * 0.5f;
    private const float HALF_LENGTH = BoardLayout.ROWS * BoardLayout.CELL_SPACING * 0.5f;

    public static GameObject Build(Transform parent, ArenaTheme theme)
    {
        var root = new GameObject(theme.Name, parent);
        var t = root.Transform;

        // The layers are stacked by height, with boxes placed by their centres: the ground's top
        // is at -0.45 + 0.25 = -0.2, the frame's at -0.05 and the tiles' at 0. Bringing two of
        // these level would make their faces flicker.
        Parts.Box("Ground", t, new Vector3(0f, -0.45f, 4f), new Vector3(80f, 0.5f, 80f), theme.Ground);
        Parts.Box("Frame", t, new Vector3(0f, -0.25f, 0f), new Vector3(HALF_WIDTH * 2f + 0.9f, 0.4f, HALF_LENGTH * 2f + 0.9f), theme.Frame);
        // The sides' trim along the long edges: blue along the player's half, red along the opponent's.
        foreach (var x in new[] { -HALF_WIDTH - 0.3f, HALF_WIDTH + 0.3f })
        {
            // The frame reaches 0.45 past the cells, and the trim, 0.22 wide and centred 0.3 out,
            // fits inside that rim. Each strip is 9.9 long about z = ∓5, which leaves a gap of 0.1
            // where the halves meet.
            Parts.Box("Trim Player", t, new Vector3(x, -0.02f, -HALF_LENGTH * 0.5f), new Vector3(0.22f, 0.1f, HALF_LENGTH - 0.1f), Palette.PlayerSide);
            Parts.Box("Trim Opponent", t, new Vector3(x, -0.02f, HALF_LENGTH * 0.5f), new Vector3(0.22f, 0.1f, HALF_LENGTH - 0.1f), Palette.EnemySide);
        }

        var tiles = new GameObject("Tiles", t).Transform;
        const float size = BoardLayout.CELL_SPACING * 0.94f;
        for (var row = 0; row < BoardLayout.ROWS; row++)
        {
            for (var column = 0; column < BoardLayout.COLUMNS; column++)
            {
                var formation = BoardLayout.IsFormationRow(row);
                var colour = !formation ? theme.Walkway : (row + column) % 2 == 0 ? theme.TileLight : theme.TileDark;
                // The thickness differs but the top does not: lowering a tile by half its height
                // keeps its surface at y = 0, the plane CellPosition returns.
                var height = formation ? 0.12f : 0.06f;
                Parts.Box($"Tile {column},{row}", tiles, BoardLayout.CellPosition(column, row) + new Vector3(0f, -height * 0.5f, 0f),
                    new Vector3(size, height, size), colour);
            }
        }

        var scenery = new GameObject("Scenery", t).Transform;
        // One generator serves the whole scenery, so adding, removing or reordering a draw moves
        // whatever is placed after it.
        var random = new SceneryRandom(Seed(theme.Name));
        switch (theme.Scenery)
        {
            case ArenaScenery.MEADOW: Meadowland(scenery, random); break;
            case ArenaScenery.CRYPT: Graveyard(scenery, random); break;
            case ArenaScenery.FOREST: Woods(scenery, random); break;
            case ArenaScenery.EMBER: Volcanic(scenery, random); break;
            // Takes COLOSSEUM and also any value without a case of its own.
            default: Arena(scenery); break;
        }
        return root;
    }

    /// <summary>Spots around the board, on both long sides and beyond the far end, never on it.</summary>
    private static IEnumerable<Vector3> Spots(SceneryRandom random, int count)
    {
        // The iterator is lazy: a spot is drawn only when the caller's loop asks for it, so these
        // draws alternate with those made in the loop's body. Collecting the spots into a list
        // first would change the layouts.
        for (var i = 0; i < count; i++)
        {
            // Spots go left, right and far end in turn, so a count divisible by 3 is shared
            // evenly. The near end gets none of its own, which keeps the camera's side open.
            var side = i % 3;
            Vector3 p;
            if (side < 2)
            {
                // With a half width of 6, x falls between 7.6 and 13.1 from the centre, while z
                // runs from -12 to 16.
                var x = (HALF_WIDTH + 1.6f + random.Next(0f, 5.5f)) * (side == 0 ? -1f : 1f);
                p = new Vector3(x, 0f, random.Next(-HALF_LENGTH - 2f, HALF_LENGTH + 6f));
            }
            else
            {
                p = new Vector3(random.Next(-HALF_WIDTH - 6f, HALF_WIDTH + 6f), 0f, HALF_LENGTH + 1.8f + random.Next(0f, 6f));
            }
            yield return p;
        }
    }

    private static void Meadowland(Transform t, SceneryRandom random)
    {
        var trunk = Color.FromHex("#7A4E2A");
        var leaves = new[] { Color.FromHex("#3F8F35"), Color.FromHex("#4FA540"), Color.FromHex("#6BBF4A") };
        var flowers = new[] { Color.FromHex("#FF6B8B"), Color.FromHex("#FFE14D"), Color.FromHex("#FFFFFF"), Color.FromHex("#B58CFF") };
        // The counter runs on through all three loops and picks colours without using up random
        // draws. Three greens cycle in step with the three sides of Spots, so the main crowns on
        // one side share a colour.
        var i = 0;
        foreach (var p in Spots(random, 27))
        {
            var tree = Parts.Pivot("Tree", t, p);
            // The scale multiplies offsets as well as sizes, so a tree keeps its proportions and
            // its trunk still starts at y = 0.
            var s = random.Next(0.8f, 1.3f);
            Parts.Tube("Trunk", tree, new Vector3(0f, 0.8f * s, 0f), 0.4f * s, 1.6f * s, trunk);
            Parts.Ball("Crown", tree, new Vector3(0f, 2.1f * s, 0f), new Vector3(1.9f * s), leaves[i % leaves.Length]);
            Parts.Ball("Crown Top", tree, new Vector3(0.3f * s, 2.8f * s, 0.1f * s), new Vector3(1.2f * s), leaves[(i + 1) % leaves.Length]);
            i++;
        }
        foreach (var p in Spots(random, 36))
        {
            Parts.Ball("Flower", t, p + new Vector3(0f, 0.12f, 0f), new Vector3(0.3f), flowers[i++ % flowers.Length]);
        }
        foreach (var p in Spots(random, 12))
        {
            Parts.Ball("Bush", t, p + new Vector3(0f, 0.25f, 0f), new Vector3(1.1f, 0.7f, 1f), leaves[i++ % leaves.Length]);
        }
    }

    private static void Graveyard(Transform t, SceneryRandom random)
    {
        var stone = Color.FromHex("#A7A3B8");
        var darkStone = Color.FromHex("#6E6A80");
        var deadWood = Color.FromHex("#3A2F2A");
        var candle = Color.FromHex("#FFD46B");
        var i = 0;
        foreach (var p in Spots(random, 24))
        {
            var grave = Parts.Pivot("Grave", t, p);
            grave.LocalRotation = Rotations.Euler(0f, random.Next(-20f, 20f), random.Next(-8f, 8f));
            var c = i++ % 2 == 0 ? stone : darkStone;
            Parts.Box("Stone", grave, new Vector3(0f, 0.55f, 0f), new Vector3(0.9f, 1.1f, 0.25f), c);
            // Turned 90° about x, the tube lies along the stone's depth. Its diameter equals the
            // stone's width and its centre sits on the top edge at 1.1, which gives the grave a
            // round head.
            Parts.Tube("Top", grave, new Vector3(0f, 1.1f, 0f), 0.9f, 0.25f, c, new Vector3(90f, 0f, 0f));
            // The counter has already been raised here, so candles go to the 3rd, 6th, up to the
            // 24th grave, eight in all. Those are the third spot of each round, so they stand
            // beyond the far end.
            if (i % 3 == 0) Parts.Piece("Candle", grave, Mesh.Capsule, new Vector3(0.55f, 0.2f, 0.2f), new Vector3(0.15f, 0.2f, 0.15f), candle, glow: true);
        }
        foreach (var p in Spots(random, 9))
        {
            var tree = Parts.Pivot("Dead Tree", t, p);
            Parts.Tube("Trunk", tree, new Vector3(0f, 1.4f, 0f), 0.35f, 2.8f, deadWood, new Vector3(0f, 0f, random.Next(-8f, 8f)));
            Parts.Tube("Branch", tree, new Vector3(0.45f, 2.3f, 0f), 0.16f, 1.3f, deadWood, new Vector3(0f, 0f, -50f));
            Parts.Tube("Branch", tree, new Vector3(-0.35f, 1.9f, 0f), 0.14f, 1f, deadWood, new Vector3(0f, 0f, 45f));
        }
    }

    private static void Woods(Transform t, SceneryRandom random)
    {
        var trunk = Color.FromHex("#4A3220");
        var needles = new[] { Color.FromHex("#1F5A33"), Color.FromHex("#2A6B3A"), Color.FromHex("#174A2A") };
        var cap = Color.FromHex("#E0443A");
        var i = 0;
        foreach (var p in Spots(random, 30))
        {
            var pine = Parts.Pivot("Pine", t, p);
            var s = random.Next(0.9f, 1.5f);
            Parts.Tube("Trunk", pine, new Vector3(0f, 0.5f * s, 0f), 0.35f * s, 1f * s, trunk);
            // Read once per pine, so that its three tiers match and the counter moves one step per
            // tree.
            var c = needles[i++ % needles.Length];
            // The tiers narrow from 2.2 to 1.1 and are set closer together than they are tall, so
            // they overlap into one crown.
            Parts.Cone("Tier 1", pine, new Vector3(0f, 1.0f * s, 0f), 2.2f * s, 1.7f * s, c);
            Parts.Cone("Tier 2", pine, new Vector3(0f, 1.9f * s, 0f), 1.7f * s, 1.5f * s, c);
            Parts.Cone("Tier 3", pine, new Vector3(0f, 2.7f * s, 0f), 1.1f * s, 1.3f * s, c);
        }
        foreach (var p in Spots(random, 14))
        {
            var mushroom = Parts.Pivot("Mushroom", t, p);
            Parts.Tube("Stem", mushroom, new Vector3(0f, 0.2f, 0f), 0.16f, 0.4f, Palette.Paper);
            Parts.Ball("Cap", mushroom, new Vector3(0f, 0.42f, 0f), new Vector3(0.5f, 0.3f, 0.5f), cap);
        }
    }

    private static void Volcanic(Transform t, SceneryRandom random)
    {
        var rock = new[] { Color.FromHex("#3A2A2A"), Color.FromHex("#4C3632"), Color.FromHex("#2A1E1E") };
        var lava = Color.FromHex("#FF6A1F");
        var crystal = Color.FromHex("#FFB347");
        var i = 0;
        foreach (var p in Spots(random, 24))
        {
            var s = random.Next(0.7f, 1.6f);
            Parts.Box("Rock", t, p + new Vector3(0f, 0.4f * s, 0f), new Vector3(1.3f * s, 1f * s, 1.1f * s), rock[i++ % rock.Length],
                new Vector3(random.Next(-15f, 15f), random.Next(0f, 90f), random.Next(-15f, 15f)));
        }
        foreach (var p in Spots(random, 10))
        {
            // Pools are sunk to y = -0.17, just above the ground's top at -0.2; lower, the ground
            // would cover them.
            Parts.Piece("Lava", t, Mesh.Cylinder, p + new Vector3(0f, -0.17f, 0f), new Vector3(random.Next(1.6f, 2.8f), 0.03f, random.Next(1.2f, 2.2f)), lava, glow: true);
        }
        foreach (var p in Spots(random, 10))
        {
            Parts.Piece("Crystal", t, Mesh.Cone, p, new Vector3(0.4f, 1.3f, 0.4f), crystal, new Vector3(0f, 0f, random.Next(-12f, 12f)), glow: true);
        }
    }

    private static void Arena(Transform t)
    {
        var stone = Color.FromHex("#B9AC9C");
        var darkStone = Color.FromHex("#8A7D70");
        var flame = Color.FromHex("#FFB340");
        // A wall round the sand, pillars along it, the sides' banners on their halves.
        for (var z = -HALF_LENGTH - 1f; z <= HALF_LENGTH + 7f; z += 3.2f)
        {
            foreach (var sign in new[] { -1f, 1f })
            {
                // The loop gives 9 pillars a side, from z = -11 to 14.6. They stand at x = ±9.2,
                // in front of the side walls, whose inner faces are at 9.9.
                var x = sign * (HALF_WIDTH + 3.2f);
                var pillar = Parts.Pivot("Pillar", t, new Vector3(x, 0f, z));
                Parts.Tube("Shaft", pillar, new Vector3(0f, 1.5f, 0f), 0.8f, 3f, stone);
                Parts.Box("Cap", pillar, new Vector3(0f, 3.1f, 0f), new Vector3(1.1f, 0.3f, 1.1f), darkStone);
                var banner = z < 0f ? Palette.PlayerSide : Palette.EnemySide;
                // The sign turns the banner towards the board. At 0.45 from the axis it hangs just
                // clear of the shaft, whose radius is 0.4.
                Parts.Box("Banner", pillar, new Vector3(-sign * 0.45f, 2.1f, 0f), new Vector3(0.06f, 1.5f, 0.8f), banner);
                Parts.Piece("Torch", pillar, Mesh.Sphere, new Vector3(0f, 3.5f, 0f), new Vector3(0.4f, 0.55f, 0.4f), flame, glow: true);
            }
        }
        Parts.Box("Wall Left", t, new Vector3(-HALF_WIDTH - 4.4f, 0.9f, 3f), new Vector3(1f, 1.8f, 32f), darkStone);
        Parts.Box("Wall Right", t, new Vector3(HALF_WIDTH + 4.4f, 0.9f, 3f), new Vector3(1f, 1.8f, 32f), darkStone);
        // The width of 21.8 reaches x = ±10.9, flush with the side walls' outer faces. The gate
        // stands slightly proud of this wall, and the near end has no wall.
        Parts.Box("Wall Far", t, new Vector3(0f, 0.9f, HALF_LENGTH + 7.5f), new Vector3(2f * HALF_WIDTH + 9.8f, 1.8f, 1f), darkStone);
        Parts.Box("Gate", t, new Vector3(0f, 1.2f, HALF_LENGTH + 6.9f), new Vector3(3f, 2.4f, 0.4f), Color.FromHex("#5A3A22"));
    }

    /// <summary>
    /// An FNV-1a style hash over the name's characters, wrapping on overflow. string.GetHashCode
    /// would not do, since .NET randomises it per process and the scenery would change between
    /// runs. Renaming a theme reshuffles its scenery.
    /// </summary>
    private static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return hash;
    }

    /// <summary>A small fixed generator, so that every backdrop looks the same on every run.</summary>
    private sealed class SceneryRandom(uint seed)
    {
        /// <summary>
        /// Zero is replaced because xorshift never leaves it, and Next would then return min for
        /// ever. The state lives in a class so that Spots and its caller advance the same sequence;
        /// a struct would be copied and repeat draws.
        /// </summary>
        private uint _state = seed == 0 ? 1u : seed;

        /// <summary>
        /// Steps the state, then maps it linearly onto the range: a state halfway up turns (0.8,
        /// 1.3) into about 1.05. Rounding to float lets the result reach max itself.
        /// </summary>
        public float Next(float min, float max)
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return min + (max - min) * (_state / (float)uint.MaxValue);
        }
    }
}
