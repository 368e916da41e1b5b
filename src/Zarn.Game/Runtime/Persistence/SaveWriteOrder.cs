namespace Zarn.Runtime.Persistence;

/// <summary>
/// Where each record's write goes when one change spans several records: what the player gets (warriors,
/// profile) first, the wallet, which pays for purchases and is paid at a fight's end, next, and the ladder's count
/// of fights played last. A process stopped between two of the writes may then leave a reward without its
/// payment, never a payment without its reward.
/// </summary>
internal static class SaveWriteOrder
{
    public const int GOODS = 0;
    public const int WALLET = 1;
    public const int LADDER = 2;
}
