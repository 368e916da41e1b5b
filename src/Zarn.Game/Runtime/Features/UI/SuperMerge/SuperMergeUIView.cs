using Zarn.Engine;
using Zarn.Runtime.Features.FightFeature;
using Zarn.Runtime.Utilities.Helpers;
using Zarn.UI;
using Zarn.Utilities.ZarnCoroutines;

namespace Zarn.Runtime.Features.UI.SuperMerge;

/// <summary>
/// Celebrates each of the player's fighters that reached the top tier: one banner per fighter, each for one
/// play of its animation, in the order the fighters merged.
/// </summary>
public sealed partial class SuperMergeUIView : View
{
    public const string ANIMATION = "Animation";

    private readonly Queue<Fighter> _all = new();
    private readonly Action _bannerEnded;
    private float _animationDuration;
    private ZarnTimer? _ongoingAnimation;

    public SuperMergeUIView() => _bannerEnded = OnBannerEnded;

    public Animator? Animator { get; init; }

    public SuperMergeWarriorUIView? SuperMergeWarriorUIView { get; init; }

    /// <summary>How long one banner stays.</summary>
    public float AnimationDuration => _animationDuration;

    /// <summary>Fighters waiting for their banner.</summary>
    public int QueuedCount => _all.Count;

    /// <summary>Measures the banner's duration from the first clip.</summary>
    public void Init()
    {
        _animationDuration = AnimatorHelper.FirstClipLength(Animator) + 0.1f;
    }

    /// <summary>Queues <paramref name="fighter"/>; the banner starts at once when none is showing.</summary>
    public void AddToQueue(Fighter fighter)
    {
        _all.Enqueue(fighter);
        if (!GameObject.ActiveSelf) Show();
    }

    /// <summary>Announces the oldest queued fighter, or hides the banner when the queue is empty.</summary>
    public override void Show()
    {
        if (!_all.TryDequeue(out var fighter))
        {
            base.Hide();
            return;
        }
        SuperMergeWarriorUIView?.Show(fighter.Warrior);
        base.Show();
        if (Animator is not null) AnimatorHelper.SetActive(Animator, true, ANIMATION);
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = ZarnCoroutineRunner.Run(this, _animationDuration, null, _bannerEnded);
    }

    /// <summary>Drops the queue and hides the banner (the fight was quit).</summary>
    public void Abandon()
    {
        _all.Clear();
        _ongoingAnimation?.Stop(this);
        _ongoingAnimation = null;
        if (Animator is not null) AnimatorHelper.SetActive(Animator, false, ANIMATION);
        base.Hide();
    }

    private void OnBannerEnded()
    {
        _ongoingAnimation = null;
        if (Animator is not null) AnimatorHelper.SetActive(Animator, false, ANIMATION);
        Show();
    }

    protected override bool WantsUpdates => false;
}
