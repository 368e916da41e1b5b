/*
 * Carries the list of loot boxes, settable only during initialisation; left unset, it is empty
 * rather than null.
 */
using Zarn.Runtime.Features.LootBoxes;

namespace Zarn.Runtime.Services.Settings;

public sealed class LootBoxServiceSettings
{
    private LootBoxModel[] _models = [];

    /// <summary>The safes, in shop order.</summary>
    public LootBoxModel[] Models
    {
        get => _models;
        init => _models = value;
    }
}
