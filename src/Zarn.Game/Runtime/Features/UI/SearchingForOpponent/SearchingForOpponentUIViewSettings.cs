using System.Numerics;
using Zarn.Engine;

namespace Zarn.Runtime.Features.UI.SearchingForOpponent;

/// <summary>The opponent search's authored values: its template and how long a simulated search may take.</summary>
public sealed record SearchingForOpponentUIViewSettings
{
    private Template<SearchingForOpponentUIView>? _searchingForOpponentUIViewPrefab = SearchingForOpponentUIView.DefaultTemplate;
    private Vector2 _minMaxSearchTime = new(2f, 4f);

    public Template<SearchingForOpponentUIView>? SearchingForOpponentUIViewPrefab
    {
        get => _searchingForOpponentUIViewPrefab;
        init => _searchingForOpponentUIViewPrefab = value;
    }

    /// <summary>The shortest (x) and longest (y) search, in seconds.</summary>
    public Vector2 MinMaxSearchTime
    {
        get => _minMaxSearchTime;
        init => _minMaxSearchTime = value;
    }
}
