namespace Zarn.Runtime.Features.UI.HUDFeature;

/// <summary>The presenters whose callbacks the fight's screens report through.</summary>
internal sealed record HUDPresenters(OfferPresenter Offer, FightRoadPresenter Road, PausePresenter Pause, SettingsPresenter Settings);
