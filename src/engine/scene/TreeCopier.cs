/*
 * Copies a tree in two passes. CopyShape builds the objects with blank transforms and components
 * and records each original with its counterpart in copies; CopyFields then fills the blanks by
 * reflection. CopyValue decides for each field value whether to keep it, swap it for its
 * counterpart or copy it deeply, and recurses through arrays, plain objects and delegate targets.
 * The maps belong to one copy, so each copy takes a new instance, while the tables by type are
 * static and serve later ones.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Brantox.Engine;

/// <summary>One deep copy of a tree of scene objects: first its shape, then the fields, with references redirected.</summary>
internal sealed class TreeCopier
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Dictionary<Type, bool> SharingByType = [];

    /// <summary>
    /// Compared by reference, so that two equal but separate objects keep separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> unfilled = [];

    public SceneObject Copy(SceneObject original)
    {
        SceneObject copy = CopyShape(original);
        // Waits until the whole shape exists, because a field may point at a part anywhere in the
        // tree.
        foreach (object part in unfilled)
            CopyFields(part, copies[part]);
        return copy;
    }

    private SceneObject CopyShape(SceneObject original)
    {
        var copy = new SceneObject(original.Name, Blank(original.Transform))
        {
            Layer = original.Layer,
            Tag = original.Tag,
        };
        copies[original] = copy;
        copy.SetActive(original.ActiveSelf);
        foreach (Component component in original.Components)
            copy.AddComponent(Blank(component));
        foreach (Transform child in original.Transform.Children)
            copy.With(CopyShape(child.Owner));
        return copy;
    }

    private T Blank<T>(T original)
        where T : class
    {
        // The parameterless constructor runs, so fields marked as not copied keep their initial
        // values, as with a transform's stale flag, which starts true.
        var blank = (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        copies[original] = blank;
        unfilled.Add(original);
        return blank;
    }

    private void CopyFields(object from, object to)
    {
        foreach (FieldInfo field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from)));
    }

    private object? CopyValue(object? value)
    {
        if (value is null || IsShared(value.GetType()))
            return value;
        // Finds parts of the tree and whatever was copied earlier, so shared references stay
        // shared and cycles end.
        if (copies.TryGetValue(value, out object? known))
            return known;

        // A destroyable thing that reaches this point was not recorded by CopyShape, so it lies
        // outside the tree and is kept.
        return value switch
        {
            IDestroyable => value,
            Delegate call => Redirect(call),
            Array array => CopyArray(array),
            _ => CopyObject(value),
        };
    }

    private Delegate? Redirect(Delegate calls)
    {
        Delegate? redirected = null;
        foreach (Delegate call in calls.GetInvocationList())
        {
            object? target = CopyValue(call.Target);
            // Static methods, with a null target, and calls on shared or outside objects stay as
            // they are. A lambda's captured variables sit in its target, which is copied like
            // other objects.
            Delegate copy = target == call.Target ? call : Delegate.CreateDelegate(call.GetType(), target, call.Method);
            redirected = Delegate.Combine(redirected, copy);
        }

        return redirected;
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        // Recorded before the elements are visited, in case one leads back to this array.
        copies[original] = copy;
        if (IsShared(original.GetType().GetElementType()!))
            return copy;

        for (int i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        return copy;
    }

    private object CopyObject(object original)
    {
        // No constructor runs, so the type needs no parameterless one, and fields marked as not
        // copied are left at zero or null, unlike in Blank.
        object copy = RuntimeHelpers.GetUninitializedObject(original.GetType());
        copies[original] = copy;
        CopyFields(original, copy);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!FieldsByType.TryGetValue(type, out FieldInfo[]? fields))
            FieldsByType[type] = fields = [
                .. DeclaredFields(type).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))),
            ];
        return fields;
    }

    /// <summary>
    /// Walks up the base types because GetFields leaves out the private fields of base classes.
    /// </summary>
    private static IEnumerable<FieldInfo> DeclaredFields(Type? type) =>
        type is null ? [] : type.GetFields(OwnFields).Concat(DeclaredFields(type.BaseType));

    /// <summary>Whether every value of the type can go into a copy as it is.</summary>
    private static bool IsShared(Type type)
    {
        if (!SharingByType.TryGetValue(type, out bool shared))
            SharingByType[type] = shared = WorkOutSharing(type);
        return shared;
    }

    private static bool WorkOutSharing(Type type)
    {
        // Primitives have to be settled before the struct rule, since int itself declares an int
        // field and the recursion would not end.
        if (
            type.IsPrimitive
            || type.IsEnum
            || type.IsPointer
            || type == typeof(string)
            || type.IsAssignableTo(typeof(IShared))
        )
            return true;
        // A Vector3 holds only floats and is shared; a struct holding a list is not.
        if (type.IsValueType)
            return DeclaredFields(type).All(field => IsShared(field.FieldType));
        // These declared types do not reveal what a value refers to, or can lead to objects in the
        // tree.
        if (type.IsArray || type.IsInterface || type == typeof(object) || type.IsAssignableTo(typeof(Delegate)))
            return false;

        // Of the framework's classes only containers are plain data; the rest hold handles or compare by identity.
        bool ofFramework = type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
        // So a List is copied, a framework class that is not enumerable is shared, and a class
        // from elsewhere is copied unless it is IShared.
        return ofFramework && !type.IsAssignableTo(typeof(IEnumerable)) && type != typeof(StringBuilder);
    }
}
