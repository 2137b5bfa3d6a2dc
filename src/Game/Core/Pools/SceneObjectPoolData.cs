namespace GameLogic;

/// <summary>The waiting copies of one asset, oldest first.</summary>
public sealed class SceneObjectPoolData
{
    public SceneObjectPoolData(Node first, Node root)
    {
        FatherObj = root;
        PushObject(first);
    }

    public Node FatherObj { get; }

    public Queue<Node> PoolQueue { get; } = new();

    public void PushObject(Node obj)
    {
        obj.SetActive(false);
        obj.SetParent(FatherObj, keepWorldPlacement: true);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = 0;
        PoolQueue.Enqueue(obj);
    }

    /// <summary>The oldest copy that is still alive, or null. Without a parent it joins the active scene.</summary>
    public Node? GetObject(Node? parent)
    {
        while (PoolQueue.TryDequeue(out var obj))
        {
            if (obj.IsMarkedForDestruction)
                continue;
            obj.SetActive(true);
            obj.SetParent(parent, keepWorldPlacement: true);
            return obj;
        }

        return null;
    }

    public void Clear() => Trim(0);

    /// <summary>Destroys the oldest copies until no more than that many wait.</summary>
    public void Trim(int spareCount)
    {
        while (PoolQueue.Count > spareCount)
            PoolQueue.Dequeue().Destroy();
    }
}
