using System.Collections;
using System.Reflection;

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

    /// <summary>Gives every null member, at any depth, the value it has in a new record, and drops null list entries.</summary>
    public static void Repair(object? record)
    {
        if (record is IList list)
            RepairList(list);
        else if (record != null && IsRecord(record.GetType()))
            RepairMembers(record);
    }

    static void RepairList(IList list)
    {
        if (list.IsFixedSize)
            return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] == null)
                list.RemoveAt(i);
            else
                Repair(list[i]);
        }
    }

    static void RepairMembers(object record)
    {
        object? fresh = null;
        foreach (var field in FieldsOf(record.GetType()).Where(field => !field.FieldType.IsValueType))
        {
            if (field.GetValue(record) is { } member)
                Repair(member);
            else
                field.SetValue(record, field.GetValue(fresh ??= Activator.CreateInstance(record.GetType())));
        }
    }

    static bool IsRecord(Type type) =>
        type.Assembly == typeof(Save).Assembly
        && !type.IsAssignableTo(typeof(Component))
        && type.GetConstructor(Type.EmptyTypes) != null;

    static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);
}
