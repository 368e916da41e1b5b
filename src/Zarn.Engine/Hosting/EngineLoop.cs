using Zarn.Engine.UI;

namespace Zarn.Engine;

/// <summary>
/// The frame order every host follows. The host feeds input before <see cref="RunFrame"/> and draws after it:
/// time, UI events, updates, routines, animation, particles, late updates, pending destroys, then a pending
/// scene load.
/// </summary>
public static class EngineLoop
{
    /// <summary>Runs steps 2 to 9 of a frame with the real time that passed since the previous one.</summary>
    public static void RunFrame(float realDeltaTime)
    {
        Time.Advance(realDeltaTime);
        UiFrame.Dispatch();
        World.RunUpdate();
        Routines.Advance();
        Animators.Advance(Time.DeltaTime);
        ParticleSystems.Advance(Time.DeltaTime);
        World.RunLateUpdate();
        World.FlushDestroys();
        SceneManager.AdvancePendingLoad();
    }

    /// <summary>Empties the world and resets every facility (a new host, or a test, starts from nothing).</summary>
    public static void ResetAll()
    {
        World.Reset();
        Routines.Reset();
        SceneManager.Reset();
        Time.Reset();
        Input.Reset();
        Cursor.Reset();
        Application.Reset();
        AppWindow.Reset();
        Screen.ClearSafeArea();
        UiFrame.Reset();
        Animators.Reset();
        ParticleSystems.Reset();
        Button.ResetStatics();
        Audio.Reset();
        RenderSettings.Reset();
    }
}
