using Dovel.Engine.Timing;
using System.Numerics;
using System.Text;
using Dovel.Engine.Json;
using Dovel.Engine.Scene;
using Dovel.Engine.World;

namespace Dovel.Foundation;

// The library's general helpers for lists, arrays, texts, random picks and scene objects.
public static partial class QVUtility
{
    /// <summary>The JSON shape {"Items":[...]} of <see cref="FromJson{T}"/> and <see cref="ToJson{T}"/>.</summary>
    public sealed class Wrapper<T>
    {
        public T[] Items = [];
    }

    /// <summary>Appends the item when the list does not hold it; true when appended.</summary>
    public static bool AddListNotContains<T>(List<T> list, T item)
    {
        if (list.Contains(item)) return false;
        list.Add(item);
        return true;
    }

    /// <summary>Appends each item of <paramref name="list1"/> that <paramref name="list0"/> does not hold at that moment.</summary>
    public static void AddRangeListNotContains<T>(List<T> list0, List<T> list1)
    {
        foreach (var item in list1) AddListNotContains(list0, item);
    }

    /// <summary>Removes every occurrence of each item of <paramref name="list1"/> from <paramref name="list0"/>.</summary>
    public static void ExceptList<T>(List<T> list0, List<T> list1)
    {
        foreach (var item in list1) list0.RemoveAll(x => EqualityComparer<T>.Default.Equals(x, item));
    }

    /// <summary>Shuffles the whole list in place.</summary>
    public static void ShuffleList<T>(List<T> list) => ShuffleList(list, list.Count);

    /// <summary>Shuffles the first <paramref name="n"/> items in place: item i swaps with a random item of [i, n).</summary>
    public static void ShuffleList<T>(IList<T> list, int n)
    {
        for (var i = 0; i < n; i++)
        {
            var j = RandomSource.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Shuffles the whole array in place.</summary>
    public static void ShuffleArray<T>(T[] arr) => ShuffleList(arr, arr.Length);

    /// <summary>Shuffles the first <paramref name="n"/> items of the array in place.</summary>
    public static void ShuffleArray<T>(T[] arr, int n) => ShuffleList(arr, n);

    /// <summary>Appends an item; a missing array becomes a one-item array.</summary>
    public static void ArrayAdd<T>(ref T[]? array, T item)
    {
        if (array is null) { array = [item]; return; }
        Array.Resize(ref array, array.Length + 1);
        array[^1] = item;
    }

    /// <summary>Appends items at the end; a missing array stays missing.</summary>
    public static void ArrayAdd<T>(ref T[]? array, T[] items)
    {
        if (array is null) return;
        var start = array.Length;
        Array.Resize(ref array, start + items.Length);
        items.CopyTo(array, start);
    }

    /// <summary>Removes the first item equal to <paramref name="item"/>, shrinking the array; nothing when absent.</summary>
    public static void ArrayRemove<T>(ref T[]? array, T item)
    {
        if (array is null) return;
        var at = Array.IndexOf(array, item);
        if (at < 0) return;
        var list = array.ToList();
        list.RemoveAt(at);
        array = list.ToArray();
    }

    /// <summary>Resizes an existing array; a missing one stays missing.</summary>
    public static void ArrayResize<T>(ref T[]? array, int length)
    {
        if (array is not null) Array.Resize(ref array, length);
    }

    /// <summary>Makes <paramref name="destination"/> a new array of the first <paramref name="length"/> items of the source (all of them when negative).</summary>
    public static void ArrayCopy<T>(T[]? source, ref T[]? destination, int length)
    {
        if (source is null) return;
        if (length < 0) length = source.Length;
        destination = new T[length];
        Array.Copy(source, destination, Math.Min(length, source.Length));
    }

    /// <summary>True when the list exists and 0 &lt;= index &lt; its count.</summary>
    public static bool VerifyIsRange(System.Collections.ICollection? list, int index) => list is not null && index >= 0 && index < list.Count;

    /// <summary>The items of a {"Items":[...]} JSON text.</summary>
    public static T[] FromJson<T>(string json) => JsonMapper.FromJson<Wrapper<T>>(json).Items;

    /// <summary>The {"Items":[...]} JSON text of an array.</summary>
    public static string ToJson<T>(T[] array) => JsonMapper.ToJson(new Wrapper<T> { Items = array });

    /// <summary>Clones a template object and places the clone under <paramref name="parent"/> at the origin, unscaled.</summary>
    public static SceneObject InstantiateSceneObject(SceneObject template, Transform? parent)
    {
        var clone = SceneObject.Instantiate(template);
        SetTransformState(clone.Transform, parent);
        return clone;
    }

    /// <summary>Clones a component's object and places it as <see cref="InstantiateSceneObject(SceneObject, Transform?)"/> does.</summary>
    public static T? InstantiateSceneObject<T>(T template, Transform? parent) where T : Component =>
        InstantiateSceneObject(template.SceneObject, parent).GetComponent<T>();

    /// <summary>Sets the parent, then local scale (1, 1, 1) and local position (0, 0, 0).</summary>
    public static void SetTransformState(Transform transform, Transform? parent)
    {
        transform.SetParent(parent, false);
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Sets the sorting order of every renderer of the object and its descendants, inactive ones included.</summary>
    public static void SetOrderInLayerObjAndChild(SceneObject target, int order)
    {
        foreach (var renderer in target.GetComponentsInChildren<Renderer>(includeInactive: true)) renderer.SortingOrder = order;
    }

    /// <summary>Puts the object and every descendant, inactive ones included, on the named drawing layer.</summary>
    public static void SetLayerObjAndChild(SceneObject target, string layerName)
    {
        target.Layer = layerName;
        foreach (var child in target.Children) SetLayerObjAndChild(child, layerName);
    }

    /// <summary>Does nothing; kept for callers of the old field listing.</summary>
    public static void PrintFieldInfos(object target) { }

    /// <summary>Whether the text is one of <see cref="IGNORE_LIST"/>.</summary>
    public static bool CheckIgnoreList(string text) => IGNORE_LIST.Contains(text);

    /// <summary>
    /// Cuts a text to <paramref name="limit"/> bytes, counting each character as its byte count (at most 2);
    /// a cut text ends in "..".
    /// </summary>
    public static string LimitByteString(string text, int limit)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            count += Math.Min(2, Encoding.Default.GetByteCount(text.AsSpan(i, 1)));
            if (count > limit) return text[..i] + "..";
        }
        return text;
    }

    /// <summary>A text longer than <paramref name="limit"/> becomes its first limit-1 characters and "...".</summary>
    public static string LimitLengthString(string text, int limit) =>
        text.Length > limit ? text[..Math.Max(0, limit - 1)] + "..." : text;

    /// <summary>The machine's unique identifier.</summary>
    public static string GetDeviceID()
    {
        const string machineId = "/etc/machine-id";
        try
        {
            if (File.Exists(machineId)) return File.ReadAllText(machineId).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return Environment.MachineName;
    }

    /// <summary>A uniform random integer from 0 to 100, both included.</summary>
    public static int GetProbability100() => RandomSource.Range(0, 101);

    /// <summary><paramref name="count"/> distinct integers from 0 to length-1, in draw order.</summary>
    public static List<int> GetRandomIntList(int length, int count) => DrawDistinct(0, length, count);

    /// <summary><paramref name="count"/> distinct integers from 1 to length, in draw order.</summary>
    public static List<int> GetRandomIntListRemoveZero(int length, int count) => DrawDistinct(1, length, count);

    private static List<int> DrawDistinct(int first, int length, int count)
    {
        if (count > length) throw new ArgumentOutOfRangeException(nameof(count), count, $"cannot draw {count} distinct numbers out of {length}");
        var pool = Enumerable.Range(first, length).ToList();
        var drawn = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            var at = RandomSource.Range(0, pool.Count);
            drawn.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return drawn;
    }
}
