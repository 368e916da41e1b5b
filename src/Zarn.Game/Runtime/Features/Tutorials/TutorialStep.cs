namespace Zarn.Runtime.Features.TutorialFeature;

/// <summary>One authored step of the tutorial: the headline and the line under it on the text panel.</summary>
public sealed class TutorialStep
{
    private string _bigText = string.Empty;
    private string _smallText = string.Empty;

    /// <summary>The headline; a step without one shows no panel.</summary>
    public string BigText
    {
        get => _bigText;
        init => _bigText = value;
    }

    public string SmallText
    {
        get => _smallText;
        init => _smallText = value;
    }
}
