namespace Zarn.Runtime.Features.UI.UserProfileMenu;

/// <summary>What the profile reports: a chosen icon and a new name on Okay, and its close.</summary>
public sealed record UserProfileMenuCallbacks
{
    /// <summary>The chosen icon, an index into the catalogue's profile icons.</summary>
    public required Action<int> OnIconChanged { get; init; }

    /// <summary>The new name, trimmed and never blank.</summary>
    public required Action<string> OnUsernameChanged { get; init; }

    public required Action OnClose { get; init; }
}
