using Zarn.App.Tests.Desktop;
using Zarn.Content.Scenes;
using Zarn.Engine;
using Zarn.Engine.Raylib;
using Zarn.Engine.UI;
using Zarn.Runtime.Features.TutorialFeature;
using Zarn.Runtime.Installers;
using Zarn.Runtime.Services.Implementations;
using Zarn.Testing;
using Zarn.Testing.Widgets;

namespace Zarn.App.Tests.Game;

/// <summary>
/// A first start on an empty data folder in the real 540 x 960 window: the tutorial is walked through by clicking
/// what its hand points at and tapping its panel, into the second round. Every step is captured to
/// artifacts/screenshots/tutorial-step-NN.png; on the first pointed card the hand is shown from each of its
/// directions (tutorial-step-NN-DIRECTION.png); the hand must stay on the screen, pointing from the other side of a target in a corner.
/// The window draws the captured frames; the frames in between run undrawn over the same world.
/// </summary>
public class TutorialFirstStartWindowTests
{
    // Index of the step that points at the second card of the round 2 offer: reached only after the first round's gate.
    private const int LAST_STEP = 11;
    private const int MAX_FRAMES = 6_000;

    // The hand is shown from every side on the step that points at the middle gate, which waits for the gate's press.
    private const int DIRECTIONS_STEP = 8;

    private static readonly PointerDirection[] _directions =
        [PointerDirection.NorthEast, PointerDirection.SouthEast, PointerDirection.NorthWest, PointerDirection.SouthWest];

    [SkippableFact]
    public void A_first_start_walks_through_the_tutorial_by_clicking_what_the_hand_points_at()
    {
        Window.Run(host =>
        {
            using var saves = new WindowGame(returningPlayer: false);
            var installer = WindowGame.Boot(host);
            var controller = ((TutorialService)installer.TutorialService!).Controller!;
            var frames = new HeadlessHost(host.FixedFrameTime!.Value, Screen.Width, Screen.Height, resetWorld: false);
            var walk = new TutorialWalk(host, frames, controller);

            for (var frame = 0; frame < MAX_FRAMES && controller.CurrentStep < LAST_STEP; frame++) walk.Act();

            Assert.True(controller.CurrentStep >= LAST_STEP, $"the tutorial stopped at step {controller.CurrentStep}; {walk.Waiting}");
            Assert.Equal(_directions.Length, walk.DirectionsShown);
            Assert.True(walk.PointedSteps >= 6, $"the hand pointed at {walk.PointedSteps} steps");
            Assert.Empty(walk.Problems);
        });
    }

    /// <summary>
    /// One player's hand on the tutorial: it captures each step once in the window and then does what the step asks,
    /// its frames and clicks run by <paramref name="host"/>.
    /// </summary>
    private sealed class TutorialWalk(DesktopHost window, GameHost host, TutorialController controller)
    {
        private readonly HashSet<int> _captured = [];

        public List<string> Problems { get; } = [];

        /// <summary>What the walk last waited for, to tell where a stalled tutorial stands.</summary>
        public string Waiting { get; private set; } = "nothing";

        public int DirectionsShown { get; private set; }

        public int PointedSteps { get; private set; }

        private PointerUIView Pointer => controller.PointerUIView;

        private TutorialUIView Panel => controller.TutorialUIView;

        public void Act()
        {
            var step = controller.CurrentStep;
            if (Pointer.IsActive && Pointer.Target is { } target)
            {
                var button = target.GameObject.GetComponentInChildren<Button>();
                if (button is null || !button.IsInteractable() || !button.GameObject.ActiveInHierarchy)
                {
                    Waiting = $"step {step} waits for {target.GameObject.Name} ({button?.GameObject.Name ?? "no button"}, " +
                        $"interactable {button?.Interactable}, shown {button?.GameObject.ActiveInHierarchy})";
                    host.Step();
                    return;
                }
                if (_captured.Add(step))
                {
                    PointedSteps++;
                    if (step == DIRECTIONS_STEP) ShowEveryDirection(step, target);
                    Capture(step, "tutorial-step-" + step.ToString("00") + ".png");
                }
                host.ClickWidget(button);
                return;
            }
            if (Panel.IsShown && Panel.TapHint is { ActiveSelf: true } && Panel.Button is { } tap)
            {
                if (_captured.Add(step)) Capture(step, "tutorial-step-" + step.ToString("00") + ".png");
                host.ClickWidget(tap);
                return;
            }
            host.Step();
        }

        // The step's own request points from the south-west and moves the tutorial on; it is put back last.
        private void ShowEveryDirection(int step, RectTransform target)
        {
            foreach (var direction in _directions)
            {
                if (direction == PointerDirection.SouthWest) controller.ShowPointer(target, false);
                else Pointer.Show(new Queue<PointerShowParams>([new PointerShowParams(target, direction, false, null, null)]));
                Capture(step, "tutorial-step-" + step.ToString("00") + "-" + direction.ToString().ToLowerInvariant() + ".png");
                DirectionsShown++;
            }
        }

        private void Capture(int step, string file)
        {
            host.RunSeconds(0.6f);
            window.PointerMove(host.PointerPosition);
            window.CaptureScreenshot(Window.ScreenshotPath(file));
            TextFitCheck.CollectOverflows(Panel, "tutorial step " + step, Problems);
            if (!Pointer.IsActive || Pointer.PointerRectTransform is not { } hand) return;
            var rect = hand.GetScreenRect();
            if (rect.XMin < 0 || rect.YMin < 0 || rect.XMax > Screen.Width || rect.YMax > Screen.Height)
            {
                Problems.Add($"the hand lies at {rect} in {file}");
            }
        }
    }
}
