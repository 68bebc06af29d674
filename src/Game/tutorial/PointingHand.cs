namespace SlayerCamp.Game;

/// <summary>Keeps a hand's fingertip (its pivot) on the lower part of a button, wherever the layout puts the button.</summary>
public sealed class PointingHand : MonoBehaviour
{
    /// <summary>Share of the button's height above its lower edge where the fingertip rests.</summary>
    public const float Touch = 0.3f;

    public Button? _button;

    protected override void LateUpdate()
    {
        if (_button is null) return;
        var target = RectTransform.Of(_button.gameObject).canvasRect;
        RectTransform.Of(gameObject).SetPivotCanvasPosition(new Vector2(target.center.X, target.y + target.height * Touch));
    }
}
