using Zarn.Runtime.Installers;
using Zarn.Runtime.Services.MockImplementations;

namespace Zarn.Testing.Stages;

/// <summary>
/// The game's composition root without its screens: the flow controller and the tutorial are their doubles, so a
/// bot can drive the fight service directly without the screens answering its events.
/// </summary>
public sealed class ServicesOnlyInstaller : AppInstaller
{
    protected override void ConstructHUDUIService() => _hudUIService = new MockHUDUIService();

    protected override void ConstructTutorialService() => _tutorialService = new MockTutorialService();
}
