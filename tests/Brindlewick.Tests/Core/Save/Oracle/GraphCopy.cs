/*
 * Rebuilds an object graph by reflection, choosing the branch from the runtime type of each value
 * and the type to create from the matching member of the target. Copy starts a Copier, whose
 * Convert calls itself for elements, entries and fields. The copies dictionary is the state shared
 * by that recursion: each new object is registered before its contents are converted, so shared
 * references and cycles lead back to the same copy.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindlewick.Tests.Core.Save.Oracle;

/// <summary>
/// Copies an object graph onto classes with the same member names (the game's records onto the
/// look-alikes and back), keeping shared objects shared. Lists get spare capacity and queues a
/// wrapped ring, so the platform's serialiser writes the padding and wrap-around a reader must
/// handle.
/// </summary>
public static class GraphCopy
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Sharing is kept within one call only, since each call starts with an empty Copier.
    /// </summary>
    public static T Copy<T>(object source) => (T)new Copier().Convert(source, typeof(T))!;

    /// <summary>
    /// Includes the private backing fields of auto-properties, so a property on one class and a
    /// plain field on the other do not match by name. EarlierLayout filters this same list.
    /// </summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) => type.GetFields(Instance);

    private sealed class Copier
    {
        /// <summary>
        /// Keyed by reference, so two distinct objects with equal contents stay two objects.
        /// </summary>
        private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

        public object? Convert(object? value, Type target)
        {
            if (value == null) return null;
            Type type = value.GetType();
            // These values are immutable and can be shared. A nullable DateTime also ends here,
            // because boxing turns it into a plain DateTime or null.
            if (type.IsPrimitive || type == typeof(string) || type == typeof(DateTime)) return value;
            if (copies.TryGetValue(value, out object? known)) return known;

            switch (value)
            {
                // Must come before the IList case, which arrays would match too. Nested arrays
                // recurse one level at a time, so only one-dimensional arrays are handled.
                case Array array:
                {
                    Type element = target.GetElementType()!;
                    var copy = Array.CreateInstance(element, array.Length);
                    copies.Add(value, copy);
                    for (int i = 0; i < array.Length; i++) copy.SetValue(Convert(array.GetValue(i), element), i);
                    return copy;
                }
                case IDictionary map:
                {
                    Type[] arguments = target.GetGenericArguments();
                    var copy = (IDictionary)Activator.CreateInstance(target)!;
                    copies.Add(value, copy);
                    foreach (DictionaryEntry entry in map) copy.Add(Convert(entry.Key, arguments[0])!, Convert(entry.Value, arguments[1]));
                    return copy;
                }
                case IList list:
                {
                    Type element = target.GetGenericArguments()[0];
                    // A list of 5 gets room for 8, so its backing array is written with three
                    // unused elements after the real ones.
                    var copy = (IList)Activator.CreateInstance(target, list.Count + 3)!;
                    copies.Add(value, copy);
                    foreach (object? item in list) copy.Add(Convert(item, element));
                    return copy;
                }
                case ICollection queue when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Queue<>):
                    return WrappedQueue(value, queue, target);
            }

            // No constructor runs, so the target needs none of a given shape, and no constructor
            // default can hide a field that was not copied.
            object record = RuntimeHelpers.GetUninitializedObject(target);
            copies.Add(value, record);
            foreach (FieldInfo field in FieldsOf(type))
            {
                // Only the source's fields are walked: one missing from the target throws, while
                // an extra one on the target keeps its default value.
                FieldInfo to = target.GetField(field.Name, Instance)
                    ?? throw new InvalidOperationException($"{target.Name} has no member {field.Name}.");
                to.SetValue(record, Convert(field.GetValue(value), to.FieldType));
            }
            return record;
        }

        private object WrappedQueue(object value, ICollection queue, Type target)
        {
            Type element = target.GetGenericArguments()[0];
            // One slot more than the items need. With at least one item that is two slots or more,
            // so the two fillers fit without the ring growing.
            object copy = Activator.CreateInstance(target, queue.Count + 1)!;
            copies.Add(value, copy);
            MethodInfo enqueue = target.GetMethod("Enqueue")!;
            MethodInfo dequeue = target.GetMethod("Dequeue")!;
            object? filler = element.IsValueType ? Activator.CreateInstance(element) : null;
            if (queue.Count > 0)
            {
                // Moving the head forward first makes the items wrap past the ring's end.
                enqueue.Invoke(copy, [filler]);
                // For three items the ring has four slots; after two fillers in and out the head
                // is at slot 2, and the items land in slots 2, 3 and 0. A single item has a ring
                // of two, where the head returns to slot 0 and nothing wraps.
                enqueue.Invoke(copy, [filler]);
                dequeue.Invoke(copy, null);
                dequeue.Invoke(copy, null);
            }
            foreach (object? item in queue) enqueue.Invoke(copy, [Convert(item, element)]);
            return copy;
        }
    }
}
