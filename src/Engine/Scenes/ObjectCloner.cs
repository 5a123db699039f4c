/*
 * Copies object trees and plain records by reflection, keeping the links between the copied parts
 * intact. CloneTree works in two passes: Shell builds every object, transform and component of the
 * new tree and records each original with its copy in a map, then CopyFields fills the components.
 * CloneValue decides for each value whether to reuse a mapped copy, share the original or hand it
 * to CopyObject. The map must hold the whole tree before component fields are copied, or a
 * reference to a part not yet built would still point to the original.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// Deep-copies an object tree. Components are copied field by field; references to objects, transforms and components
/// inside the tree point to their clones; assets (<see cref="IAsset"/>) and outside objects stay shared; arrays, lists,
/// sets and dictionaries are new; other plain records are copied; delegates (event subscribers) are not copied.
/// Field plans are cached per type.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Keyed by the declaring type and holding only that type's own fields, so subclasses share the
    /// plan of their base class.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldPlan[]> _plans = new();
    private static readonly ConcurrentDictionary<Type, CollectionKind> _collections = new();

    public static SceneObject CloneTree(SceneObject original) => CloneTree(original, out _);

    public static SceneObject CloneTree(SceneObject original, out Dictionary<object, object> map)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException("Cannot clone the destroyed object '" + original.Name + "'.");
        }
        // Compares by identity. Two separate records with equal contents must stay two after
        // cloning, which their own Equals would prevent.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = Shell(original, null, map);
        root.Name = original.Name + "(Clone)";
        // Loops over a snapshot, because copying fields adds the records and collections it meets
        // to the same map.
        foreach (var pair in map.ToArray())
        {
            if (pair.Key is SceneComponent from)
            {
                // Stops below SceneComponent: the base class state, such as owner and enabled
                // flag, was set by Shell and must not be overwritten with the original's.
                CopyFields(from, pair.Value, from.GetType(), typeof(SceneComponent), map);
            }
        }
        return root;
    }

    /// <summary>Deep-copies a plain record or data asset with the same rules (the root itself is copied).</summary>
    public static T CloneRecord<T>(T original) where T : class
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Calls CopyObject directly, since CloneValue would return an asset unchanged. Assets
        // found inside the record still go through CloneValue and stay shared.
        return (T)CopyObject(original, map);
    }

    private static SceneObject Shell(SceneObject from, Transform? parent, Dictionary<object, object> map)
    {
        var to = SceneObject.CreateTemplate(from.Name);
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        to.SetActiveSelfRaw(from.ActiveSelf);
        if (from.Transform.GetType() != typeof(Transform))
        {
            // Comes before the pose, the parent link and the map entry, which all use the clone's
            // final transform.
            to.UseTransform(from.Transform.GetType());
        }
        to.Transform.CopyLocalPose(from.Transform);
        parent?.AttachClonedChild(to.Transform);
        map[from] = to;
        map[from.Transform] = to.Transform;
        foreach (var c in from.ComponentList)
        {
            // A destroyed component gets no copy and no map entry.
            if (c.IsDestroyed)
            {
                continue;
            }
            // Runs the parameterless constructor, which may be private. Fields that are skipped
            // later keep the values it gave them.
            var copy = (SceneComponent)(Activator.CreateInstance(c.GetType(), nonPublic: true) ??
                                        throw new InvalidOperationException("Cannot create " + c.GetType()));
            copy.SceneObject = to;
            copy.SetEnabledRaw(c.Enabled);
            to.ComponentList.Add(copy);
            to.ComponentsChanged();
            map[c] = copy;
        }
        if (from.Transform.GetType() != typeof(Transform))
        {
            CopyFields(from.Transform, to.Transform, from.Transform.GetType(), typeof(Transform), map);
        }
        foreach (var child in from.Transform.ChildList)
        {
            if (!child.SceneObject.IsDestroyed)
            {
                Shell(child.SceneObject, to.Transform, map);
            }
        }
        return to;
    }

    private static void CopyFields(object from, object to, Type type, Type stopAt, Dictionary<object, object> map)
    {
        // Climbs the base classes one by one, because reflection on a derived type does not return
        // private fields of its bases. Skipped fields have no case here and keep their constructor
        // value.
        for (var t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            foreach (var plan in PlanOf(t))
            {
                switch (plan.Kind)
                {
                    case FieldKind.Copy:
                        plan.Field.SetValue(to, plan.Field.GetValue(from));
                        break;
                    case FieldKind.Reference:
                        plan.Field.SetValue(to, CloneValue(plan.Field.GetValue(from), map));
                        break;
                }
            }
        }
    }

    private static FieldPlan[] PlanOf(Type declaring) => _plans.GetOrAdd(declaring, t =>
    {
        var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        var plans = new List<FieldPlan>(fields.Length);
        foreach (var f in fields)
        {
            plans.Add(new FieldPlan(f, Classify(f)));
        }
        return [.. plans];
    });

    private static FieldKind Classify(FieldInfo f)
    {
        var ft = f.FieldType;
        // Tested first, so the attribute wins for any field type, plain numbers included.
        if (f.IsDefined(typeof(NotClonedAttribute)) || typeof(INotCloned).IsAssignableFrom(ft) ||
            typeof(Delegate).IsAssignableFrom(ft))
        {
            return FieldKind.Skip;
        }
        if (ft.IsValueType)
        {
            // A struct of plain numbers, such as a vector, can be copied whole. One that holds a
            // reference, even just a string, goes through CloneValue so that its contents can be
            // remapped.
            return ContainsReferences(ft) ? FieldKind.Reference : FieldKind.Copy;
        }
        return ft == typeof(string) ? FieldKind.Copy : FieldKind.Reference;
    }

    /// <summary>
    /// The runtime offers this test only as a generic method, so it is built for the type through
    /// reflection. Primitives and enums are answered without that cost.
    /// </summary>
    private static bool ContainsReferences(Type valueType) =>
        !valueType.IsPrimitive && !valueType.IsEnum &&
        (bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
            .MakeGenericMethod(valueType).Invoke(null, null)!;

    private static object? CloneValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            // Catches handles and delegates whose field type did not reveal them, such as list
            // elements. A list of three handles is cloned as a list of three nulls.
            case Delegate or INotCloned:
                return null;
        }
        // Must come before the sharing test below: an object inside the tree is found here and
        // becomes its clone, while one outside is not in the map and stays shared. It also makes
        // two fields holding the same list share one copy.
        if (map.TryGetValue(value, out var mapped))
        {
            return mapped;
        }
        if (value is SceneObject or Transform or SceneComponent or IAsset or Type or Scene or MemberInfo)
        {
            // Outside the cloned tree, or an asset: keep the reference.
            return value;
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            // A struct holding references: copy it and remap what it holds.
            var boxed = RuntimeHelpers.GetUninitializedObject(type);
            // The fields are set on the boxed copy itself. Structs have no identity, so none is
            // recorded in the map.
            CopyAllFields(value, boxed, type, map);
            return boxed;
        }
        return CopyObject(value, map);
    }

    private static object CopyObject(object value, Dictionary<object, object> map)
    {
        var type = value.GetType();
        if (value is Array array)
        {
            var elem = type.GetElementType()!;
            var copy = Array.CreateInstance(elem, array.Length);
            // Recorded before the elements are cloned, as for each container below, so an array
            // that contains itself finds its copy instead of recursing forever.
            map[value] = copy;
            // Elements without references are copied in one block; the others are cloned one by
            // one.
            if (elem.IsValueType && !ContainsReferences(elem))
            {
                Array.Copy(array, copy, array.Length);
            }
            else
            {
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(CloneValue(array.GetValue(i), map), i);
                }
            }
            return copy;
        }
        switch (CollectionKindOf(type))
        {
            case CollectionKind.List:
                {
                    var list = (IList)Activator.CreateInstance(type)!;
                    map[value] = list;
                    foreach (var item in (IList)value)
                    {
                        list.Add(CloneValue(item, map));
                    }
                    return list;
                }
            case CollectionKind.Dictionary:
                {
                    var dict = (IDictionary)Activator.CreateInstance(type)!;
                    map[value] = dict;
                    foreach (DictionaryEntry e in (IDictionary)value)
                    {
                        // Keys are cloned as well, so a dictionary keyed by components of the tree
                        // ends up keyed by their clones.
                        dict[CloneValue(e.Key, map)!] = CloneValue(e.Value, map);
                    }
                    return dict;
                }
            case CollectionKind.Set:
                {
                    var set = Activator.CreateInstance(type)!;
                    map[value] = set;
                    // HashSet has no non-generic interface for adding, so its Add method is called
                    // through reflection.
                    var add = type.GetMethod("Add")!;
                    foreach (var item in (IEnumerable)value)
                    {
                        add.Invoke(set, [CloneValue(item, map)]);
                    }
                    return set;
                }
            case CollectionKind.Shared:
                return value;
        }
        // No constructor runs, so a record needs no parameterless one. Unlike in components, its
        // skipped fields therefore end up null or zero and not at their initial values.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        map[value] = record;
        CopyAllFields(value, record, type, map);
        return record;
    }

    private static void CopyAllFields(object from, object to, Type type, Dictionary<object, object> map)
    {
        // The climb ends at object or ValueType, so a record's base class fields are copied too.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var plan in PlanOf(t))
            {
                switch (plan.Kind)
                {
                    case FieldKind.Copy:
                        plan.Field.SetValue(to, plan.Field.GetValue(from));
                        break;
                    case FieldKind.Reference:
                        plan.Field.SetValue(to, CloneValue(plan.Field.GetValue(from), map));
                        break;
                    case FieldKind.Skip:
                        break;
                }
            }
        }
    }

    private static CollectionKind CollectionKindOf(Type type) => _collections.GetOrAdd(type, t =>
    {
        // Only the exact generic types match. A game class derived from a list is copied field by
        // field as a record, while another framework collection, such as a queue, is shared by
        // original and clone.
        if (t.IsGenericType)
        {
            var def = t.GetGenericTypeDefinition();
            if (def == typeof(List<>))
            {
                return CollectionKind.List;
            }
            if (def == typeof(Dictionary<,>) || def == typeof(SortedDictionary<,>))
            {
                return CollectionKind.Dictionary;
            }
            if (def == typeof(HashSet<>))
            {
                return CollectionKind.Set;
            }
        }
        // Other framework types (builders, random sources, streams) are shared rather than copied blind.
        var asm = t.Assembly.GetName().Name!;
        return t.Assembly == typeof(object).Assembly || asm.StartsWith("System", StringComparison.Ordinal) ||
               asm.StartsWith("Aether", StringComparison.Ordinal)
            ? CollectionKind.Shared
            : CollectionKind.Record;
    });

    /// <summary>
    /// How one field is carried over: taken as it is, passed through CloneValue, or left alone.
    /// </summary>
    private enum FieldKind
    {
        Copy,
        Reference,
        Skip,
    }

    private enum CollectionKind
    {
        Record,
        List,
        Dictionary,
        Set,
        Shared,
    }

    /// <summary>
    /// Keeps a field with its decision, so the attribute and type checks run when a plan is built
    /// and not on every clone.
    /// </summary>
    private readonly record struct FieldPlan(FieldInfo Field, FieldKind Kind);
}
