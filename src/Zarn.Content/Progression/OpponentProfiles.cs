using Zarn.Runtime.Features.UserFeature;

namespace Zarn.Content.Progression;

/// <summary>
/// The simulated opponents: names, pictures and trophy counts spread over the whole ladder, from newcomers in
/// the first arena to veterans far past the last one, so the leaderboard always has someone ahead.
/// </summary>
public static class OpponentProfiles
{
    private static readonly (string Name, int Trophies)[] _roster =
    [
        ("BraveBerry", 15), ("TinyTitan", 40), ("MossKnight", 70), ("Pebble", 95), ("SirNibbles", 120),
        ("GoblinSlayer", 150), ("Rattlebone", 185), ("LunaBlade", 220), ("Grimwick", 260), ("Thornback", 300),
        ("EmberFox", 345), ("IronMaple", 390), ("Quickshot", 440), ("HollowKing", 490), ("Starling", 545),
        ("StormCaller", 600), ("Bramble", 660), ("Valkyra", 720), ("OldOak", 790), ("Cinderella99", 860),
        ("GolemHeart", 940), ("Duskwing", 1020), ("Kingmaker", 1110), ("Zephyr", 1200),
    ];

    public static UserModel[] All { get; } = Create();

    public static UserServiceSettings UserServiceSettings { get; } = new() { Models = All };

    private static UserModel[] Create()
    {
        var models = new UserModel[_roster.Length];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = new UserModel { Name = _roster[i].Name, Icon = ProfilePictures.Picture(i), Trophies = _roster[i].Trophies };
        }
        return models;
    }
}
