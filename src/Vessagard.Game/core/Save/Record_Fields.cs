using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Vessagard.Game;

/// <summary>Whole-record operations on the save's plain records, so that no new field can be forgotten in one.</summary>
public static class Record_Fields
{
    /// <summary>
    /// What these operations need to know of each type, found once: looking it up again for every record made up most
    /// of the time and memory that a copy of many small records took to read.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Record_Shape> shapes = new();

    public static void Copy<T>(T from, T to)
        where T : class
    {
        foreach (var field in ShapeOf(typeof(T)).Fields)
            field.SetValue(to, field.GetValue(from));
    }

    /// <summary>
    /// Gives every null member, at any depth, the value it has in a new record, and drops null list entries. Gives the
    /// number of members so mended.
    /// </summary>
    public static int Repair(object? record) =>
        record is IList list ? RepairList(list)
        : record != null && ShapeOf(record.GetType()).IsRecord ? RepairMembers(record)
        : 0;

    static int RepairList(IList list)
    {
        // Entries that are values can be neither null nor mended.
        if (list.IsFixedSize || ShapeOf(list.GetType()).Element is not { IsValueType: false } element)
            return 0;
        bool isOfRecords = HoldsRecords(element);
        int repairs = 0;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] == null)
            {
                list.RemoveAt(i);
                repairs++;
            }
            else if (isOfRecords)
                repairs += Repair(list[i]);
        }
        return repairs;
    }

    static int RepairMembers(object record)
    {
        object? fresh = null;
        int repairs = 0;
        foreach (var field in ShapeOf(record.GetType()).References)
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
        {
            if (ShapeOf(list.GetType()).Element is not { } element || !HoldsRecords(element))
                return 0;
            int inList = 0;
            foreach (var entry in list)
                inList += MendNonFinite(entry);
            return inList;
        }
        if (record == null || ShapeOf(record.GetType()) is not { IsRecord: true } shape)
            return 0;
        object? fresh = null;
        int mends = 0;
        foreach (var field in shape.Numbers)
        {
            if (!double.IsFinite(Convert.ToDouble(field.GetValue(record))))
            {
                field.SetValue(record, field.GetValue(fresh ??= Activator.CreateInstance(record.GetType())));
                mends++;
            }
        }
        foreach (var field in shape.References)
            mends += MendNonFinite(field.GetValue(record));
        return mends;
    }

    /// <summary>The number of members in the text that the records of this type do not have, at any depth.</summary>
    public static int UnknownMembers(JsonElement node, Type type)
    {
        var shape = ShapeOf(type);
        int unknown = 0;
        if (node.ValueKind == JsonValueKind.Array && shape.Element is { } element)
        {
            foreach (var entry in node.EnumerateArray())
                unknown += UnknownMembers(entry, element);
        }
        else if (node.ValueKind == JsonValueKind.Object && shape.IsRecord)
        {
            foreach (var member in node.EnumerateObject())
                unknown += shape.Named.TryGetValue(member.Name, out var field)
                    ? UnknownMembers(member.Value, field.FieldType)
                    : 1;
        }
        return unknown;
    }

    /// <summary>The number of members of the records of this type that the other text has and this one lacks.</summary>
    public static int MissingMembers(JsonElement node, JsonElement other, Type type)
    {
        var shape = ShapeOf(type);
        int missing = 0;
        if (node.ValueKind == JsonValueKind.Array && other.ValueKind == JsonValueKind.Array)
        {
            if (shape.Element is not { } element)
                return 0;
            foreach (var (mine, theirs) in node.EnumerateArray().Zip(other.EnumerateArray()))
                missing += MissingMembers(mine, theirs, element);
        }
        else if (node.ValueKind == JsonValueKind.Object && other.ValueKind == JsonValueKind.Object && shape.IsRecord)
        {
            foreach (var field in shape.Fields)
            {
                if (other.TryGetProperty(field.Name, out var theirs))
                    missing += node.TryGetProperty(field.Name, out var mine)
                        ? MissingMembers(mine, theirs, field.FieldType)
                        : 1;
            }
        }
        return missing;
    }

    static bool HoldsRecords(Type element) => ShapeOf(element).IsRecord || element.IsAssignableTo(typeof(IList));

    static Record_Shape ShapeOf(Type type) => shapes.GetOrAdd(type, Record_Shape.Of);
}
