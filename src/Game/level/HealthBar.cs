namespace SlayerCamp.Game;

/// <summary>A fill bar whose colour follows a gradient: survivor health, generator repair.</summary>
public sealed class HealthBar : MonoBehaviour
{
    public WorldBar _imageBar = null!;
    public Gradient _gradient = new((0f, Color.red), (0.5f, Color.yellow), (1f, Color.green));

    public void SetHealth(float value, float maxValue)
    {
        _imageBar.fillAmount = value / maxValue;
        _imageBar.fillColor = _gradient.Evaluate(_imageBar.fillAmount);
    }
}
