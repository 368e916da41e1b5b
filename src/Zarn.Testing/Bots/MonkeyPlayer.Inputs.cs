/*
 * Draws one input from the monkey's seeded random generator and plays it on the game host.
 * RandomInput chooses the kind and the points; each helper notes its input before acting, so the
 * list of last inputs includes the one during which a fault appears. Click, Drag and TapKey run
 * frames through Step, which checks the invariants, while Press, Release and TypeAndScroll leave
 * the frames to the caller. ReleaseEverything lets go of keys and pointer after a fight.
 */
using System.Numerics;
using Zarn.Engine;
using Zarn.Runtime.Installers;
using Zarn.Testing.Widgets;

namespace Zarn.Testing.Bots;

// The random inputs: anywhere on the screen, or at a fighter of the squad so that drags move and merge them.
public sealed partial class MonkeyPlayer
{
    private static readonly Key[] _keys =
    [
        Key.ESCAPE, Key.P, Key.SPACE, Key.F, Key.M, Key.ENTER, Key.BACKSPACE, Key.TAB, Key.A, Key.Q, Key.Z,
    ];

    private void RandomInput()
    {
        _current.RandomInputs++;
        // The chance is drawn before the button is looked for, so each random input uses up one
        // number here. Adding, dropping or reordering draws changes what a given seed plays.
        if (_random.NextDouble() < _options.QuitChance && Hud.FightHud.QuitButton is { } quit && _host.CanClickWidget(quit, out var at))
        {
            Note("quit");
            Click(at);
            return;
        }
        switch (_random.Next(10))
        {
            case 0 or 1 or 2:
                Click(AnyPoint());
                break;
            case 3 or 4:
                Drag(_random.Next(2) == 0 ? AnyPoint() : SquadPoint(), AnyPoint(), _random.Next(1, 12));
                break;
            case 5:
                Drag(SquadPoint(), SquadPoint(), _random.Next(1, 12));
                break;
            case 6:
                Press(AnyPoint());
                break;
            case 7:
                Release(AnyPoint());
                break;
            case 8:
                TapKey(_random.Next(3) == 0 ? Key.A + _random.Next(26) : _keys[_random.Next(_keys.Length)]);
                break;
            default:
                TypeAndScroll((char)('a' + _random.Next(26)), AnyPoint(), _random.Next(-3, 4));
                break;
        }
    }

    /// <summary>
    /// Runs no frame and leaves the pointer down, so the inputs that follow play during the hold
    /// until one of them releases it.
    /// </summary>
    private void Press(Vector2 point)
    {
        Note($"press {point.X:0},{point.Y:0}");
        _host.PointerPress(point);
    }

    private void Release(Vector2 point)
    {
        Note($"release {point.X:0},{point.Y:0}");
        _host.PointerRelease(point);
    }

    private void TypeAndScroll(char letter, Vector2 point, int notches)
    {
        Note($"type {letter}, scroll {notches} at {point.X:0},{point.Y:0}");
        _host.TypeText(letter.ToString());
        _host.Scroll(point, notches);
    }

    private Vector2 AnyPoint() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    // Where one of the player's fighters stands on the screen; anywhere when there is none.
    private Vector2 SquadPoint()
    {
        var squad = _fight.Attackers;
        if (squad.Count == 0 || AppInstaller.MainCamera is not { } camera) return AnyPoint();
        var fighter = squad[_random.Next(squad.Count)];
        if (fighter.IsDestroyed) return AnyPoint();
        var point = camera.WorldToScreenPoint(fighter.Position);
        return new Vector2(point.X, point.Y);
    }

    private void Click(Vector2 point)
    {
        Note($"click {point.X:0},{point.Y:0}");
        _host.PointerPress(point);
        Step();
        _host.PointerRelease(point);
        Step();
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        Note($"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0} in {frames} frames");
        _host.PointerPress(from);
        Step();
        // Counting from 1 makes the last move land exactly on the end point: 4 frames give 0.25,
        // 0.5, 0.75 and 1.
        for (var i = 1; i <= frames; i++)
        {
            _host.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        _host.PointerRelease(to);
        Step();
    }

    private void TapKey(Key key)
    {
        Note($"key {key}");
        _host.KeyDown(key);
        Step();
        _host.KeyUp(key);
    }

    // Nothing held over into the next fight.
    private void ReleaseEverything()
    {
        // The two loops cover the keys that TapKey is given; a new one must be a letter or join
        // _keys to be released here.
        foreach (var key in _keys) _host.KeyUp(key);
        for (var key = Key.A; key <= Key.Z; key++) _host.KeyUp(key);
        _host.PointerRelease(_host.PointerPosition);
        Step();
    }
}
