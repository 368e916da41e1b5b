/*
 * Keeps the last health and maximum passed to UpdateHealthSlider for the two read-only properties,
 * which read 0 until the first call. The other public methods accept their calls and change
 * nothing.
 */
namespace Zarn.Runtime.Features.WarriorService.Views;

// INTERIM: bars and tier badge wait for the engine's UI layer.
public partial class WarriorView
{
    private float _interimHealth;
    private float _interimMaxHealth;

    public float InterimHealth => _interimHealth;

    public float InterimMaxHealth => _interimMaxHealth;

    private bool HasAbilitySliderWired() => false;

    public void UpdateTierIndicators(int tier)
    {
    }

    public void InitHealthSlider(bool isYours)
    {
    }

    public void UpdateHealthSlider(float health, float maxHealth)
    {
        _interimMaxHealth = maxHealth;
        _interimHealth = health;
    }

    public void SetAbilitySliderValue(float value)
    {
    }

    public void SetSlidersActive(bool value)
    {
    }
}
