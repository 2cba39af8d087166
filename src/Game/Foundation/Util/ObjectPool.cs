using Ragfight.Engine;

namespace Ragfight;

/// <summary>Reuses inactive copies of one template instead of making one per use. It only grows.</summary>
public sealed class ObjectPool : Behaviour
{
    public string path = "";
    /// <summary>Copies made when the pool starts: the busiest moment its owner expects, so play does not make more.</summary>
    public int size = 3;
    public readonly List<GameObject> listGo = new();

    protected override void Start()
    {
        if (listGo.Capacity < size) listGo.Capacity = size;
        for (int i = 0; i < size; i++)
        {
            var go = CreateGo;
            if (go is null) return;
            go.SetActive(false);
            listGo.Add(go);
        }
    }

    /// <summary>
    /// The first inactive copy, in creation order; a new one when all are in use. A copy destroyed while lent out
    /// (a spurt riding a part whose fighter went) leaves the pool.
    /// </summary>
    public GameObject? Current
    {
        get
        {
            for (int i = 0; i < listGo.Count; i++)
            {
                var go = listGo[i];
                if (!go.IsAlive()) { listGo.RemoveAt(i--); continue; }
                if (!go.ActiveSelf) return go;
            }
            return NewGo;
        }
    }

    public GameObject? NewGo
    {
        get
        {
            var go = CreateGo;
            if (go is not null) listGo.Add(go);
            return go;
        }
    }

    public GameObject? CreateGo => Templates.Instantiate(path);
}
