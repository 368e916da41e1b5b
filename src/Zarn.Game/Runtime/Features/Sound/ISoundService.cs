namespace Zarn.Runtime.Features.SoundFeature;

/// <summary>The game's sound effects and the player's mute switch, kept between runs.</summary>
public interface ISoundService
{
    bool Muted { get; }

    /// <summary>The new state after every change of the switch.</summary>
    Action<bool>? OnMutedChanged { get; set; }

    /// <summary>Joins the frame ticks (the M key).</summary>
    void Run();

    void SetMuted(bool muted);

    void ToggleMuted();
}
