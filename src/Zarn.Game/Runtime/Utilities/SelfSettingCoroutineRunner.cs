namespace Zarn;

/// <summary>A <see cref="CoroutineRunner"/> that installs itself as the instance when its scene object is created.</summary>
public sealed class SelfSettingCoroutineRunner : CoroutineRunner
{
    protected override void Awake() => SetInstance(this);
}
