namespace Zarn.Runtime.Services.Settings;

/// <summary>The flow controller's screens and timings; its screens have no authored values yet.</summary>
public sealed class HUDUIServiceSettings
{
}
