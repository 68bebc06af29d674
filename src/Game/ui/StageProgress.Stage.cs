/*
 * Swaps one image between three sprites, so a mark shows one state at a time; StageProgress
 * decides which.
 */
namespace SlayerCamp.Game;

public sealed partial class StageProgress
{
    /// <summary>One stage mark and its three pictures.</summary>
    public sealed class Stage
    {
        /// <summary>
        /// Must be assigned before a state is set.
        /// </summary>
        public Image image = null!;
        public Sprite? inactiveSprite;
        public Sprite? inProgressSprite;
        public Sprite? doneSprite;

        public void Inactive() => image.sprite = inactiveSprite;

        public void InProgress() => image.sprite = inProgressSprite;

        public void Done() => image.sprite = doneSprite;
    }
}
