using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A dormant pool of objects by template name, kept under an inactive holder.</summary>
public static class PoolManager
{
    const string TemplateFolder = "Soldier/";

    sealed class State
    {
        public Transform? PoolNode;
        public readonly Dictionary<string, List<SceneObject>> PoolDict = [];
        public readonly Dictionary<string, SceneObject> PfbDict = [];
    }

    static State S => App.Current.Store.Get<State>();

    static Transform PoolNode
    {
        get
        {
            var s = S;
            if (!s.PoolNode.IsAlive())
            {
                var holder = new SceneObject("PoolNode") { KeepAcrossLoads = true };
                holder.SetActive(false);
                s.PoolNode = holder.Transform;
            }
            return s.PoolNode;
        }
    }

    /// <summary>An object of the named template, from the pool when it holds one.</summary>
    public static SceneObject? GetObjectFromPool(string name)
    {
        var s = S;
        if (s.PoolDict.TryGetValue(name, out var pool) && pool.Count > 0)
        {
            var pooled = pool[0];
            pool.RemoveAt(0);
            pooled.Transform.SetParent(null);
            return pooled;
        }
        if (!s.PoolDict.ContainsKey(name))
            s.PoolDict[name] = [];
        var made = InitObjectByName(name);
        made?.Transform.SetParent(null);
        return made;
    }

    /// <summary>A new object of the named template, which is loaded once.</summary>
    public static SceneObject? InitObjectByName(string name)
    {
        var s = S;
        if (!s.PfbDict.TryGetValue(name, out var template))
        {
            template = App.Current.Resources.Load<SceneObject>(TemplateFolder + name);
            if (template is null)
                return null;
            s.PfbDict[name] = template;
        }
        return SceneObject.Instantiate(template);
    }

    /// <summary>Puts an object back in its pool.</summary>
    public static void PutObjectToPool(string name, SceneObject obj)
    {
        obj.Transform.SetParent(PoolNode);
        var pool = S.PoolDict.TryGetValue(name, out var p) ? p : S.PoolDict[name] = [];
        if (!pool.Contains(obj))
            pool.Add(obj);
    }

    /// <summary>Fills the pool of the name with new objects.</summary>
    public static void PreLoadedObject(string name, int count)
    {
        for (var i = 0; i < count; i++)
            if (InitObjectByName(name) is { } made)
            {
                made.Transform.SetParent(PoolNode);
                PutObjectToPool(name, made);
            }
    }
}
