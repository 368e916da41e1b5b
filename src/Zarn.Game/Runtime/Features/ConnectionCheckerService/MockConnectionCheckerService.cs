namespace Zarn.Runtime.Features.ConnectionCheckerFeature;

/// <summary>Stand-in for reduced scenes: keeps its subscribers and never watches anything.</summary>
public sealed class MockConnectionCheckerService : IConnectionCheckerService
{
    public Action<bool>? OnInternetReachabilityChanged { get; set; }

    public void Run()
    {
    }
}
