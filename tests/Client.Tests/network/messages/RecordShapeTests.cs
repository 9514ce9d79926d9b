/*
 * Checks by reflection that the message types keep the shape the serializer and the client rely
 * on. MessageRecords supplies the types, most tests run once per record, and Members lists the
 * name, type and value of each public member of an instance. A new record is covered as soon as it
 * exists, but the fixed counts must then be raised.
 */
using System.Reflection;
using System.Text.Json;
using Backgammon.Protocol;
using Runtime.Network.Messages.DataModels.Chat;

namespace Backgammon.Client.Tests.Network.Messages;

public sealed class RecordShapeTests
{
    public static TheoryData<Type> Records() => [.. MessageRecords.Records];

    [Fact]
    public void The_three_families_hold_every_documented_record_and_enumeration()
    {
        // Fixed totals, so adding or removing a type fails here until the number is changed on
        // purpose.
        Assert.Equal(97, MessageRecords.Records.Count());
        Assert.Equal(11, MessageRecords.Enumerations.Count());
        // The ending (\.|$) admits types placed directly in a family namespace, such as
        // VersionCheckResult in DataModels, as well as those in namespaces below it.
        Assert.All(MessageRecords.All, t =>
            Assert.Matches(@"^Runtime\.Network\.Messages\.(Response|Request|DataModels)(\.|$)", t.Namespace));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_plain_data_that_starts_at_its_defaults(Type record)
    {
        Assert.NotNull(record.GetConstructor(Type.EmptyTypes));
        // Property accessors have special names and pass; any other declared public method fails.
        // A C# record type would fail too, since the language adds methods such as ToString and
        // Equals.
        Assert.DoesNotContain(record.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly),
            m => !m.IsSpecialName);

        var instance = Activator.CreateInstance(record)!;
        foreach (var (name, type, value) in Members(record, instance))
        {
            // A plain value type must start at its zero value, for example 0 for an int. Reference
            // types and nullable values must start as null, so a list created by an initializer
            // fails.
            var expected = type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
            Assert.True(Equals(expected, value), $"{record.Name}.{name} starts at {value}");
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_written_with_every_member_in_declaration_order_and_none_as_null(Type record)
    {
        var instance = Activator.CreateInstance(record)!;

        using var json = JsonDocument.Parse(JsonSerializer.Serialize(instance, record, ProtocolJson.Options));

        var written = json.RootElement.EnumerateObject().ToArray();
        // Compares names in sequence, so it catches a left-out member, a renamed key and a changed
        // order alike.
        Assert.Equal(Members(record, instance).Select(m => m.Name), written.Select(p => p.Name));
        foreach (var (member, property) in Members(record, instance).Zip(written))
        {
            // Only members that can be null are checked; an int is written as 0 and its kind says
            // nothing here.
            if (!member.Type.IsValueType || Nullable.GetUnderlyingType(member.Type) is not null)
                Assert.Equal(JsonValueKind.Null, property.Value.ValueKind);
        }
    }

    [Fact]
    public void Only_the_chat_block_declares_fields_and_they_travel_like_properties()
    {
        var withFields = MessageRecords.Records.Where(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance).Length > 0);
        // The list must hold exactly this one type, so a public field added to any other record
        // fails.
        Assert.Equal([typeof(ChatBlocked)], withFields);

        // Reading accepts lower camel case keys, while the text written below uses the declared
        // names.
        var block = JsonSerializer.Deserialize<ChatBlocked>("""{"remainSeconds":90,"message":"spam"}""", ProtocolJson.Options)!;
        Assert.Equal(90, block.RemainSeconds);
        Assert.Equal("spam", block.Message);
        Assert.Equal("""{"RemainSeconds":90,"Message":"spam"}""", ProtocolJson.Serialize(block));
    }

    [Fact]
    public void Enumerations_are_32_bit()
    {
        // A smaller or larger underlying type would change the range of numbers accepted from the
        // wire.
        Assert.All(MessageRecords.Enumerations, e => Assert.Equal(typeof(int), Enum.GetUnderlyingType(e)));
    }

    /// <summary>
    /// Yields properties first and then fields. Being an iterator, it runs its read-write assertion
    /// only while a caller enumerates the result.
    /// </summary>
    private static IEnumerable<(string Name, Type Type, object? Value)> Members(Type record, object instance)
    {
        var properties = record.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        foreach (var property in properties)
        {
            // A public setter is required because the serializer fills the record through it after
            // calling the empty constructor.
            Assert.True(property.CanRead && property.CanWrite && property.SetMethod!.IsPublic, $"{record.Name}.{property.Name} is read-write");
            yield return (property.Name, property.PropertyType, property.GetValue(instance));
        }
        foreach (var field in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            yield return (field.Name, field.FieldType, field.GetValue(instance));
    }
}
