using System.Collections;

namespace SlayerCamp.Game;

/// <summary>A pooled object: switched off and handed back to its pool's holder, at once or after a delay.</summary>
public class PoolObject : MonoBehaviour
{
    private bool destroyActivated;
    private Transform? poolParent;

    public void SetPoolParent(Transform parent) => poolParent = parent;

    /// <summary>Runs each time the pool hands the object out, before it is switched on.</summary>
    public virtual void OnObjectReuse() => destroyActivated = false;

    public void Destroy()
    {
        gameObject.SetActive(false);
        ReturnToPool();
    }

    /// <summary>Sends the object back after <paramref name="t"/> seconds; ignored while a return is pending.</summary>
    public void Destroy(float t)
    {
        if (destroyActivated) return;
        destroyActivated = true;
        StartCoroutine(DestroyAfter(t));
    }

    public void ReturnToPool() => transform.SetParent(poolParent, true);

    private IEnumerator DestroyAfter(float t)
    {
        yield return new WaitForSeconds(t);
        Destroy();
    }
}
