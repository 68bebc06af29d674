namespace SlayerCamp.Game;

/// <summary>A tutorial turret's bolt: hurts the tutorial survivor it struck, if any, and vanishes.</summary>
public sealed class TutorialDestroyBolt : DestroyBolt
{
    protected override void Strike(GameObject struck)
    {
        TutorialControler.Instance.LookUp(struck)?.Hit(damage, false);
        gameObject.SetActive(false);
    }
}
