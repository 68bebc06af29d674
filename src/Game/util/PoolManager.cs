namespace SlayerCamp.Game;

/// <summary>
/// Fixed-size pools of objects built from a template. A pool never grows and never runs dry: when every
/// copy is in use, the one taken longest ago is taken again. Templates are prefabs, the engine's only copyable objects.
/// </summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    private readonly Dictionary<Prefab, Queue<ObjectInstance>> poolDictionary = new();

    /// <summary>Builds <paramref name="poolSize"/> switched-off copies under a holder; a second call for the same template is ignored.</summary>
    public void CreatePool(Prefab template, int poolSize)
    {
        if (poolDictionary.ContainsKey(template)) return;
        var queue = new Queue<ObjectInstance>();
        poolDictionary.Add(template, queue);
        var holder = new GameObject(template.Name + " pool", transform);
        for (var i = 0; i < poolSize; i++)
        {
            var instance = new ObjectInstance(Instantiate(template));
            queue.Enqueue(instance);
            instance.SetParent(holder.transform);
        }
    }

    /// <summary>Places and switches on the next copy of the template's pool; its <see cref="PoolObject"/> as T, or null.</summary>
    public T? ReuseObject<T>(Prefab template, Vector3 position, Quaternion rotation) where T : PoolObject
    {
        if (!poolDictionary.TryGetValue(template, out var queue) || queue.Count == 0) return null;
        var instance = queue.Dequeue();
        queue.Enqueue(instance);
        instance.Reuse(position, rotation);
        return instance.GetPoolObject() as T;
    }

    /// <summary>One pooled copy and the parts of it the pool uses.</summary>
    public sealed class ObjectInstance
    {
        private readonly GameObject pooledObject;
        private readonly Transform transform;
        private readonly bool hasPoolObjectComponent;
        private readonly PoolObject? poolObjectComponent;

        /// <summary>Takes the copy in and switches it off.</summary>
        public ObjectInstance(GameObject objectInstance)
        {
            pooledObject = objectInstance;
            transform = objectInstance.transform;
            pooledObject.SetActive(false);
            poolObjectComponent = objectInstance.GetComponent<PoolObject>();
            hasPoolObjectComponent = poolObjectComponent is not null;
        }

        public void Reuse(Vector3 position, Quaternion rotation)
        {
            transform.SetPositionAndRotation(position, rotation);
            if (hasPoolObjectComponent) poolObjectComponent!.OnObjectReuse();
            pooledObject.SetActive(true);
        }

        /// <summary>Puts the copy under the pool's holder at its local placement and tells it where it returns to.</summary>
        public void SetParent(Transform parent)
        {
            transform.SetParent(parent, false);
            poolObjectComponent?.SetPoolParent(parent);
        }

        public PoolObject? GetPoolObject() => poolObjectComponent;
    }
}
