namespace Zarn.Engine;

/// <summary>
/// A static that belongs to the process rather than to a world (an id counter whose ids stay unique for the host's
/// caches, the log's file, a scratch buffer emptied before every use), so resetting the world leaves it as it is on
/// purpose. <see cref="Reason"/> says why.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, Inherited = false)]
public sealed class ProcessWideAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
