using Zarn.Engine;
using Zarn.Runtime.Features.UI.HUDFeature;
using Zarn.Runtime.Installers;
using Zarn.Testing.Stages;

namespace Zarn.Game.Tests.UI.HUD;

/// <summary>The real game booted headless at 1080 x 1920 on the main menu, with the log's warnings collected.</summary>
internal sealed class HudSession : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly GameSession _session;
    private readonly Action<LogLevel, string> _collect;

    /// <param name="newPlayer">True: a first start, which plays the tutorial; false: a returning player.</param>
    public HudSession(AppConfig? config = null, string? saveFolder = null, bool newPlayer = false)
    {
        _session = new GameSession(FRAME, saveFolder);
        if (!newPlayer) _session.MarkTutorialCompleted();
        _collect = (level, message) =>
        {
            if (level == LogLevel.WARNING) Warnings.Add(message);
        };
        Log.MessageLogged += _collect;
        Installer = config is null ? _session.Boot() : _session.Boot(config);
        Host.RunFrames(3);
        Service = (HUDUIService)Installer.HUDUIService!;
    }

    public HeadlessHost Host => _session.Host;

    public AppInstaller Installer { get; }

    public HUDUIService Service { get; }

    public HUDUIView Hud => Service.HUDUIView;

    public List<string> Warnings { get; } = [];

    public string SaveFolder => _session.SaveFolder;

    public void Dispose()
    {
        Log.MessageLogged -= _collect;
        _session.Dispose();
    }
}
