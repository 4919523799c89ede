using System.Numerics;

namespace Runtime.Storage;

/// <summary>The value types a <see cref="SaveStore"/> keeps; the numbers are the file's type tags.</summary>
internal enum ValueKind : byte
{
    Int = 1,
    Float = 2,
    Bool = 3,
    Vector2 = 4,
    IntList = 5,
    BoolList = 6,
    /// <summary>Text (the settings store's strings): a 7-bit encoded byte count, then UTF-8.</summary>
    String = 7,
}

/// <summary>
/// One value in a save store. Lists are held as private arrays: they are copied on the way in
/// and on the way out, so callers never share them with the store.
/// </summary>
internal readonly struct StoredValue
{
    private readonly object value;

    private StoredValue(ValueKind kind, object value)
    {
        Kind = kind;
        this.value = value;
    }

    public ValueKind Kind { get; }

    public int Int => (int)value;
    public float Float => (float)value;
    public bool Bool => (bool)value;
    public Vector2 Vector2 => (Vector2)value;
    public int[] Ints => (int[])value;
    public bool[] Bools => (bool[])value;
    public string String => (string)value;

    public static StoredValue FromInt(int v) => new(ValueKind.Int, v);
    public static StoredValue FromFloat(float v) => new(ValueKind.Float, v);
    public static StoredValue FromBool(bool v) => new(ValueKind.Bool, v);
    public static StoredValue FromVector2(Vector2 v) => new(ValueKind.Vector2, v);
    public static StoredValue FromInts(int[] owned) => new(ValueKind.IntList, owned);
    public static StoredValue FromBools(bool[] owned) => new(ValueKind.BoolList, owned);
    public static StoredValue FromString(string v) => new(ValueKind.String, v);

    /// <summary>Wraps a caller's value, copying lists; false for a type the store does not keep.</summary>
    public static bool TryFrom<T>(T input, out StoredValue stored)
    {
        switch (input)
        {
            case int i: stored = FromInt(i); return true;
            case float f: stored = FromFloat(f); return true;
            case bool b: stored = FromBool(b); return true;
            case Vector2 v: stored = FromVector2(v); return true;
            case List<int> list: stored = FromInts([.. list]); return true;
            case int[] array: stored = FromInts([.. array]); return true;
            case List<bool> list: stored = FromBools([.. list]); return true;
            case bool[] array: stored = FromBools([.. array]); return true;
            case string text: stored = FromString(text); return true;
            default: stored = default; return false;
        }
    }

    /// <summary>The kind a caller's type maps to, or null when the store cannot hold it.</summary>
    public static ValueKind? KindOf(Type type)
    {
        if (type == typeof(int)) return ValueKind.Int;
        if (type == typeof(float)) return ValueKind.Float;
        if (type == typeof(bool)) return ValueKind.Bool;
        if (type == typeof(Vector2)) return ValueKind.Vector2;
        if (type == typeof(List<int>) || type == typeof(int[])) return ValueKind.IntList;
        if (type == typeof(List<bool>) || type == typeof(bool[])) return ValueKind.BoolList;
        if (type == typeof(string)) return ValueKind.String;
        return null;
    }

    /// <summary>The value as <typeparamref name="T"/> (a fresh copy for lists), if the kinds match.</summary>
    public bool TryGet<T>(out T result)
    {
        object? boxed = null;
        var type = typeof(T);
        if (KindOf(type) == Kind)
        {
            boxed = Kind switch
            {
                ValueKind.IntList when type == typeof(List<int>) => new List<int>(Ints),
                ValueKind.IntList => Ints.Clone(),
                ValueKind.BoolList when type == typeof(List<bool>) => new List<bool>(Bools),
                ValueKind.BoolList => Bools.Clone(),
                _ => value,
            };
        }
        result = boxed is T typed ? typed : default!;
        return boxed is T;
    }

    /// <summary>An empty list for list types and the empty text for strings (so a failed load never hands out null), else default.</summary>
    public static T EmptyOf<T>()
    {
        var type = typeof(T);
        object? empty = type == typeof(List<int>) ? new List<int>()
            : type == typeof(int[]) ? Array.Empty<int>()
            : type == typeof(List<bool>) ? new List<bool>()
            : type == typeof(bool[]) ? Array.Empty<bool>()
            : type == typeof(string) ? ""
            : null;
        return empty is T typed ? typed : default!;
    }

    /// <summary>True when both would be written as the same bytes (floats compare bitwise).</summary>
    public bool SameAs(StoredValue other)
    {
        if (Kind != other.Kind) return false;
        return Kind switch
        {
            ValueKind.IntList => Ints.AsSpan().SequenceEqual(other.Ints),
            ValueKind.BoolList => Bools.AsSpan().SequenceEqual(other.Bools),
            ValueKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            ValueKind.Vector2 => BitConverter.SingleToInt32Bits(Vector2.X) == BitConverter.SingleToInt32Bits(other.Vector2.X)
                && BitConverter.SingleToInt32Bits(Vector2.Y) == BitConverter.SingleToInt32Bits(other.Vector2.Y),
            _ => Equals(value, other.value),
        };
    }

    public override string ToString() => Kind switch
    {
        ValueKind.IntList => $"IntList[{string.Join(",", Ints)}]",
        ValueKind.BoolList => $"BoolList[{string.Join(",", Bools)}]",
        _ => $"{Kind} {value}",
    };
}
