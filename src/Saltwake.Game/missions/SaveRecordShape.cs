namespace Game;

/// <summary>How one member of a saved record is stored.</summary>
internal enum SaveMemberKind
{
    Int32,
    Boolean,

    /// <summary>An enumeration value, stored as a nested record with one Int32 member "value__".</summary>
    Enumeration,
}

/// <summary>A member of a saved record; <paramref name="EnumTypeName"/> names the enumeration type for <see cref="SaveMemberKind.Enumeration"/>.</summary>
internal sealed record SaveMember(string Name, SaveMemberKind Kind, string EnumTypeName = "");

/// <summary>
/// The stored shape of one record class: its class name, its members in file order, and the conversion
/// between a record and its member values (Booleans as 0 or 1, enumerations as their numbers).
/// </summary>
internal sealed class SaveRecordShape<T>(string className, IReadOnlyList<SaveMember> members, Func<T, int[]> toValues, Func<int[], T> fromValues)
{
    public string ClassName { get; } = className;

    public IReadOnlyList<SaveMember> Members { get; } = members;

    public int[] ToValues(T record) => toValues(record);

    public T FromValues(int[] values) => fromValues(values);
}
