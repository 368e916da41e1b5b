/*
 * Checks how UserService loads, changes and stores the player's profile, and how it draws
 * opponents from the configured roster. Each test gets its own SaveFolder and three icons,
 * installed as SpriteHelper.Instance before a service is built. Persistence is tested by building
 * a second service, which has to read the change back from the file. Dispose resets the game's
 * statics, since the icon catalogue is reached through one.
 */
using System.Text.RegularExpressions;
using Zarn.Engine;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.UserFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.Testing;

namespace Zarn.Game.Tests.Users;

public sealed class UserServiceTests : IDisposable
{
    private const string FILE = "userService";

    private readonly SaveFolder _folder = new();
    private readonly Sprite[] _icons;
    private readonly UserModel[] _roster;

    public UserServiceTests()
    {
        _icons = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Texture(8, 8, "icon" + i))).ToArray();
        SpriteHelper.Instance = new SpriteHelper { UserProfileIcons = _icons };
        _roster =
        [
            new UserModel { Name = "Grimlock", Icon = _icons[2], Trophies = 420 },
            new UserModel { Name = "Mira", Icon = _icons[1], Trophies = 90 },
        ];
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        _folder.Dispose();
    }

    /// <summary>
    /// Builds a new service per call, so two calls in a test stand for two starts of the game over
    /// the same folder.
    /// </summary>
    private UserService Service() => new(new UserServiceSettings { Models = _roster });

    [Fact]
    public void First_start_makes_a_default_profile_and_writes_it()
    {
        GameRandom.InitState(5);

        var user = Service().User;

        var match = Regex.Match(user.Name, "^Player([0-9]{4})$");
        Assert.True(match.Success, user.Name);
        Assert.InRange(int.Parse(match.Groups[1].Value), 1000, 9998);
        Assert.InRange(user.IconIndex, 0, _icons.Length - 1);
        Assert.Same(_icons[user.IconIndex], user.Icon);
        Assert.Equal(0, user.Trophies);
        // The whole text is compared, so the property names, their order and the two-space indent
        // are part of the saved format.
        Assert.Equal(
            $"{{\n  \"Username\": \"{user.Name}\",\n  \"IconIndex\": {user.IconIndex},\n  \"Trophies\": 0\n}}",
            _folder.Read(FILE));
    }

    [Fact]
    public void A_stored_profile_is_kept_and_a_stored_empty_name_counts_as_a_first_start()
    {
        _folder.Write(FILE, "{ \"Username\": \"Ada\", \"IconIndex\": 1, \"Trophies\": 77 }");
        var kept = Service().User;
        Assert.Equal(("Ada", 1, 77), (kept.Name, kept.IconIndex, kept.Trophies));
        Assert.Same(_icons[1], kept.Icon);

        // An empty name discards the rest of the record too: the 77 trophies become 0, and
        // building the service overwrites the file.
        _folder.Write(FILE, "{ \"Username\": \"\", \"IconIndex\": 1, \"Trophies\": 77 }");
        var fresh = Service().User;
        Assert.StartsWith("Player", fresh.Name);
        Assert.Equal(0, fresh.Trophies);
        Assert.Contains("\"Trophies\": 0", _folder.Read(FILE));
    }

    /// <summary>
    /// Three icons make 0 to 2 the valid indexes, so -3 ends at 0 and int.MaxValue at 2. The
    /// clamped index, not the requested one, reaches the file.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(int.MaxValue, 2)]
    public void The_picture_index_is_clamped_to_the_catalogue(int requested, int stored)
    {
        var service = Service();

        service.SetUserIconIndex(requested);

        Assert.Equal(stored, service.User.IconIndex);
        Assert.Same(_icons[stored], service.User.Icon);
        Assert.Contains($"\"IconIndex\": {stored},", _folder.Read(FILE));
    }

    [Fact]
    public void A_stored_picture_index_past_the_catalogue_becomes_the_first_picture_and_is_written_back()
    {
        // Loading treats a bad index differently from SetUserIconIndex: 9 falls back to 0 here,
        // where the setter would clamp it to 2.
        _folder.Write(FILE, "{ \"Username\": \"Ada\", \"IconIndex\": 9, \"Trophies\": 0 }");

        var user = Service().User;

        Assert.Equal(0, user.IconIndex);
        Assert.Same(SpriteHelper.Instance!.UserProfileIcons[0], user.Icon);
        Assert.Contains("\"IconIndex\": 0", _folder.Read(FILE), StringComparison.Ordinal);
    }

    [Fact]
    public void Trophies_add_up_below_zero_too_and_persist()
    {
        var service = Service();
        service.AddTrophies(30);
        service.AddTrophies(-50);

        Assert.Equal(-20, service.User.Trophies);
        Assert.Equal(-20, Service().User.Trophies);
    }

    [Theory]
    [InlineData("Zoë")]
    [InlineData("Игрок_42")]
    [InlineData("勇者 🐉")]
    [InlineData("quote \" and \\")]
    public void Names_outside_plain_ascii_come_back_unchanged_from_the_file(string name)
    {
        Service().SetUsername(name);

        // Bytes below 128 mean that other characters have to be stored as escapes, which loading
        // must turn back into the same name.
        Assert.All(File.ReadAllBytes(_folder.PathOf(FILE)), b => Assert.True(b < 128));
        Assert.Equal(name, Service().User.Name);
    }

    [Fact]
    public void The_roster_is_filled_on_init_and_opponents_are_drawn_from_it()
    {
        var service = Service();
        // The list has a slot per roster entry from construction on, but the slots stay null until
        // Init.
        Assert.Equal([null, null], service.Opponents);
        Assert.Null(service.Opponent);

        service.Init();
        Assert.Equal(["Grimlock", "Mira"], service.Opponents.Select(o => o!.Name));
        Assert.Equal([420, 90], service.Opponents.Select(o => o!.Trophies));
        Assert.Same(_icons[2], service.Opponents[0]!.Icon);
        // The roster's icon is carried over as a sprite. IconIndex stays 0 although the sprite is
        // _icons[2], so it does not lead to an opponent's picture.
        Assert.Equal(0, service.Opponents[0]!.IconIndex);

        // The seed makes the 40 draws repeatable. Comparing sets demands that both roster entries
        // turn up and that null does not.
        GameRandom.InitState(1);
        var drawn = new HashSet<User?>();
        for (var i = 0; i < 40; i++)
        {
            service.GenerateNewOpponent();
            drawn.Add(service.Opponent);
        }
        Assert.Equal(service.Opponents.ToHashSet(), drawn);
    }
}
