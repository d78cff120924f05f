/*
 * Duplicates an object tree in passes, because a reference can be redirected only once its
 * target's copy exists. Copy has CopyTree build the bare objects and transforms, then
 * CollectComponents clone the other components, both recording old-to-new pairs in one CopyMap.
 * CopyFields then swaps references through that map, after which the OnCopied hooks run. Last, the
 * root is placed under its parent while inactive and given the original's active state. Only
 * reflection data is kept between calls.
 */
using System.Collections;
using System.Reflection;

namespace Skidlight.Engine;

/// <summary>The old-to-new pairs of one copy, for components that fix up their own references.</summary>
public sealed class CopyMap
{
    /// <summary>
    /// Keyed by identity, so a type that overrides Equals cannot make two distinct originals share
    /// an entry.
    /// </summary>
    internal readonly Dictionary<object, object> pairs = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of an object or component inside the copied tree, or the original when it lies outside.</summary>
    public T Map<T>(T original)
        where T : class => pairs.TryGetValue(original, out var copy) ? (T)copy : original;
}

/// <summary>Copies live objects and template prototypes.</summary>
/// <remarks>
/// Every field of every component is copied. References to objects or components inside the
/// copied tree point at their copies; arrays and lists are copied with their elements mapped the
/// same way; everything else (sprites, clips, tiles, texts) is shared, as assets are.
/// </remarks>
internal static class Copier
{
    /// <summary>
    /// Read and written only under the lock in FieldsOf.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];

    public static SceneObject Copy(SceneObject original, Transform? parent, bool worldPositionStays)
    {
        var app = original.App;
        var map = new CopyMap();
        var building = app.Resources.BuildingPrototype;
        var root = CopyTree(app, original, map);
        root.Name = original.Name + "(Clone)";
        var copies = new List<(Component From, Component To)>();
        CollectComponents(original, map, copies);
        foreach (var (from, to) in copies)
            CopyFields(from, to, map);
        // A separate loop, so that a hook can follow references to other copies and find their
        // fields already remapped.
        foreach (var (_, to) in copies)
            app.Guard(() => to.OnCopied(map));

        // The copy is inactive while it is put in place, so that hooks see the finished tree.
        var wasActive = original.ActiveSelf;
        SetActiveQuiet(root, false);
        if (parent is not null)
        {
            // The world pose is read from the original and written after parenting; only position
            // and rotation are restored, not scale.
            var worldPos = original.Transform.Position;
            var worldRot = original.Transform.Rotation;
            root.Transform.SetParent(parent, false);
            if (worldPositionStays)
            {
                root.Transform.Position = worldPos;
                root.Transform.Rotation = worldRot;
            }
        }
        // A copy made while a template builds only gets its flag set, because prototypes never
        // run.
        if (!building && wasActive)
            root.SetActive(true);
        else
            SetActiveQuiet(root, wasActive);
        return root;
    }

    // Only safe on a copy whose behaviours have not been created yet.
    static void SetActiveQuiet(SceneObject o, bool value) => o.activeSelf = value;

    /// <summary>
    /// Makes objects and transforms only, and records both, since a field may refer to either.
    /// </summary>
    static SceneObject CopyTree(App app, SceneObject from, CopyMap map)
    {
        var to = new SceneObject(app, from.Name, from.Transform is RectTransform)
        {
            Tag = from.Tag,
            Layer = from.Layer,
        };
        SetActiveQuiet(to, from.ActiveSelf);
        map.pairs[from] = to;
        map.pairs[from.Transform] = to.Transform;
        foreach (var child in from.Transform.Children)
        {
            var c = CopyTree(app, child.SceneObject, map);
            app.Scene.RemoveRoot(c);
            to.Transform.AttachChildDirect(c.Transform);
        }
        return to;
    }

    /// <summary>
    /// Needs the pairs from CopyTree: the lookup below throws for an object without one. Destroyed
    /// components get no copy and no pair, so a reference to one keeps pointing at the original.
    /// </summary>
    static void CollectComponents(SceneObject from, CopyMap map, List<(Component, Component)> into)
    {
        var to = (SceneObject)map.pairs[from];
        into.Add((from.Transform, to.Transform));
        foreach (var c in from.components)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            var copy = (Component)CloneShallow(c);
            ResetEngineState(copy);
            // The clone still carries the original's owner, so it must be attached anew.
            copy.AttachTo(to);
            to.components.Add(copy);
            map.pairs[c] = copy;
            into.Add((c, copy));
        }
        foreach (var child in from.Transform.Children)
            CollectComponents(child.SceneObject, map, into);
    }

    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. It runs no constructor and copies
    /// private and value-typed fields too.
    /// </summary>
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod(
        "MemberwiseClone",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    static object CloneShallow(object o) => memberwiseClone.Invoke(o, null)!;

    /// <summary>
    /// Without this, a copy of a running behaviour would look created already, and Scene would skip
    /// its OnCreate and first frame.
    /// </summary>
    static void ResetEngineState(Component c)
    {
        c.IsDestroyed = false;
        if (c is Behaviour b)
        {
            b.created = false;
            b.started = false;
            b.enabledCalled = false;
        }
    }

    /// <summary>
    /// The clone already holds the original's values, so a field is written only when mapping gave
    /// a different object. Transforms were built by CopyTree rather than cloned, so they are filled
    /// in explicitly and return early.
    /// </summary>
    static void CopyFields(Component from, Component to, CopyMap map)
    {
        if (from is Transform ft)
        {
            var tt = (Transform)to;
            if (ft is RectTransform fr && tt is RectTransform tr)
            {
                tr.AnchorMin = fr.AnchorMin;
                tr.AnchorMax = fr.AnchorMax;
                tr.Pivot = fr.Pivot;
                tr.SizeDelta = fr.SizeDelta;
                tr.AnchoredPosition = fr.AnchoredPosition;
            }
            tt.CopyLocalFrom(ft);
            return;
        }
        foreach (var field in FieldsOf(from.GetType()))
        {
            var value = field.GetValue(from);
            if (value is null)
                continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value))
                field.SetValue(to, mapped);
        }
    }

    /// <summary>
    /// Maps a field value one container deep. For example, a list of an inside object, an outside
    /// object and null becomes a new list of the copy, the same outside object and null. A list
    /// nested in that list stays shared, since MapElement does not open containers.
    /// </summary>
    static object MapValue(object value, CopyMap map)
    {
        switch (value)
        {
            case SceneObject or Component:
                return map.pairs.TryGetValue(value, out var copy) ? copy : value;
            case string or Delegate:
                return value;
            case Array array:
            {
                var copyArray = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copyArray.Length; i++)
                        if (copyArray.GetValue(i) is { } element)
                            copyArray.SetValue(MapElement(element, map), i);
                return copyArray;
            }
            // Matches the List type exactly; a subclass of it is not copied here.
            case IList list
                when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copyList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var element in list)
                    copyList.Add(element is null ? null : MapElement(element, map));
                return copyList;
            }
            case IDictionary dict
                when value.GetType().IsGenericType
                    && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var copyDict = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict)
                    copyDict[MapElement(e.Key, map)] = e.Value is null ? null : MapElement(e.Value, map);
                return copyDict;
            }
            default:
                return value;
        }
    }

    static object MapElement(object element, CopyMap map) =>
        element is SceneObject or Component ? (map.pairs.TryGetValue(element, out var c) ? c : element) : element;

    /// <summary>
    /// Walks up one base type at a time, because GetFields does not return a base class's private
    /// fields. Stops at Behaviour or Component, whose state ResetEngineState and AttachTo handle,
    /// and skips value types, which the clone already holds.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsByType)
        {
            if (fieldsByType.TryGetValue(type, out var fields))
                return fields;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
                foreach (
                    var f in t.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                )
                    if (!f.FieldType.IsValueType)
                        list.Add(f);
            fields = [.. list];
            fieldsByType[type] = fields;
            return fields;
        }
    }
}
