namespace Zarn.Runtime.Services.Settings;

/// <summary>The tutorial's steps; none are authored yet.</summary>
public sealed class TutorialSettings
{
}
