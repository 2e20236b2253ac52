using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Vessagard.Game;

/// <summary>Whole-record operations on the save's plain records, so that no new field can be forgotten in one.</summary>
public static class Record_Fields
{
    public static void Copy<T>(T from, T to)
        where T : class
    {
        foreach (var field in FieldsOf(typeof(T)))
            field.SetValue(to, field.GetValue(from));
    }

    /// <summary>
    /// Gives every null member, at any depth, the value it has in a new record, and drops null list entries. Gives the
    /// number of members so mended.
    /// </summary>
    public static int Repair(object? record) =>
        record is IList list ? RepairList(list)
        : record != null && IsRecord(record.GetType()) ? RepairMembers(record)
        : 0;

    static int RepairList(IList list)
    {
        if (list.IsFixedSize)
            return 0;
        int repairs = 0;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] == null)
            {
                list.RemoveAt(i);
                repairs++;
            }
            else
                repairs += Repair(list[i]);
        }
        return repairs;
    }

    static int RepairMembers(object record)
    {
        object? fresh = null;
        int repairs = 0;
        foreach (var field in FieldsOf(record.GetType()).Where(field => !field.FieldType.IsValueType))
        {
            if (field.GetValue(record) is { } member)
                repairs += Repair(member);
            else if (field.GetValue(fresh ??= Activator.CreateInstance(record.GetType())) is { } value)
            {
                field.SetValue(record, value);
                repairs++;
            }
        }
        return repairs;
    }

    /// <summary>
    /// Gives every number member that is not finite, at any depth, the value it has in a new record: no timer, amount
    /// or distance of the game is one. Gives the number of members so mended.
    /// </summary>
    public static int MendNonFinite(object? record)
    {
        if (record is IList list)
            return list.Cast<object?>().Sum(MendNonFinite);
        if (record == null || !IsRecord(record.GetType()))
            return 0;
        object? fresh = null;
        int mends = 0;
        foreach (var field in FieldsOf(record.GetType()))
        {
            var value = field.GetValue(record);
            if (value is float or double && !double.IsFinite(Convert.ToDouble(value)))
            {
                field.SetValue(record, field.GetValue(fresh ??= Activator.CreateInstance(record.GetType())));
                mends++;
            }
            else if (!field.FieldType.IsValueType)
                mends += MendNonFinite(value);
        }
        return mends;
    }

    /// <summary>The number of members in the text that the records of this type do not have, at any depth.</summary>
    public static int UnknownMembers(JsonNode? node, Type type)
    {
        if (node is JsonArray list && ElementOf(type) is { } element)
            return list.Sum(entry => UnknownMembers(entry, element));
        if (node is not JsonObject members || !IsRecord(type))
            return 0;
        var fields = FieldsOf(type);
        return members.Sum(member =>
            fields.FirstOrDefault(field => field.Name == member.Key) is { } field
                ? UnknownMembers(member.Value, field.FieldType)
                : 1
        );
    }

    /// <summary>The number of members of the records of this type that the other text has and this one lacks.</summary>
    public static int MissingMembers(JsonNode? node, JsonNode? other, Type type)
    {
        if (node is JsonArray list && other is JsonArray others && ElementOf(type) is { } element)
            return list.Zip(others).Sum(pair => MissingMembers(pair.First, pair.Second, element));
        if (node is not JsonObject members || other is not JsonObject otherMembers || !IsRecord(type))
            return 0;
        return FieldsOf(type)
            .Where(field => otherMembers.ContainsKey(field.Name))
            .Sum(field =>
                members.TryGetPropertyValue(field.Name, out var mine)
                    ? MissingMembers(mine, otherMembers[field.Name], field.FieldType)
                    : 1
            );
    }

    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    static bool IsRecord(Type type) =>
        type.Assembly == typeof(Save).Assembly
        && !type.IsAssignableTo(typeof(Component))
        && type.GetConstructor(Type.EmptyTypes) != null;

    static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);
}
