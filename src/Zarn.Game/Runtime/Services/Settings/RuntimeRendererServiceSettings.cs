/*
 * Carries the template for render set-ups, settable only during initialisation.
 */
using Zarn.Engine;
using Zarn.Runtime.Features.RuntimeRenderer;

namespace Zarn.Runtime.Services.Settings;

public sealed class RuntimeRendererServiceSettings
{
    /// <summary>
    /// Starts as the view's default template, so settings that name no prefab still use one.
    /// </summary>
    private Template<RuntimeRenderTargetView> _prefab = RuntimeRenderTargetView.DefaultTemplate;

    /// <summary>The render set-up made for each new texture.</summary>
    public Template<RuntimeRenderTargetView> Prefab
    {
        get => _prefab;
        init => _prefab = value;
    }
}
