using System.Numerics;
using Zarn.Content.Board;
using Zarn.Content.Currencies;
using Zarn.Content.Fight;
using Zarn.Content.Progression;
using Zarn.Content.Tutorial;
using Zarn.Content.Warriors;
using Zarn.Runtime.Features.CameraFeature;
using Zarn.Runtime.Features.VFX;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Services.Settings;

namespace Zarn.Content.Config;

/// <summary>The game's authored configuration, handed to the composition root of the game scene.</summary>
public static class GameConfig
{
    /// <summary>The camera's authored framing of the fight: from behind the player's half, looking down the board.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 20f, -19.6f);

    public static readonly Vector3 CameraTarget = new(0f, 0f, -1f);

    /// <summary>Half the visible height on a 9:16 screen; the board with its frame fills the width.</summary>
    public const float CAMERA_ORTHOGRAPHIC_SIZE = 13.5f;

    /// <summary>
    /// While warriors and gates are chosen the camera slides towards the player, lifting the player's half
    /// above the offer panel at the bottom of the screen.
    /// </summary>
    public static readonly Vector3 PreFightPosition = CameraPosition + new Vector3(0f, 0f, -5f);

    public static CameraServiceSettings CameraServiceSettings { get; } = new() { PreFightPosition = PreFightPosition };

    public static AppConfig AppConfig { get; } = new()
    {
        TargetFrameRate = 60,
        RuntimeRendererServiceSettings = new RuntimeRendererServiceSettings(),
        CurrencyServiceSettings = GoldPacks.CurrencyServiceSettings,
        MapServiceSettings = BoardLayout.MapServiceSettings,
        WarriorServiceSettings = WarriorContent.WarriorServiceSettings,
        UserServiceSettings = OpponentProfiles.UserServiceSettings,
        FightServiceSettings = FightContent.Settings,
        LootBoxServiceSettings = Safes.LootBoxServiceSettings,
        ArenaServiceSettings = Arenas.ArenaServiceSettings,
        CameraServiceSettings = CameraServiceSettings,
        HUDUIServiceSettings = new HUDUIServiceSettings(),
        VfxServiceSettings = Effects.EffectTemplates.VfxServiceSettings,
        TutorialSettings = TutorialContent.Settings,
        SoundServiceSettings = Audio.GameSounds.Settings,
    };
}
