using System.Reflection;
using System.Runtime.CompilerServices;
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

// The data files' build-time readers hand every init-only member to the record they make, present
// in the file or not: a default written on an init-only member would be replaced by null or zero.
// Such members must be settable; this finds any that is not, in every record the readers make.
public sealed class DataDefaultsTests
{
    [Fact]
    public void No_data_member_with_a_default_is_init_only()
    {
        var wrong = new List<string>();
        foreach (Type type in typeof(GameDataJson).Assembly.GetTypes().Where(t => t.Namespace == typeof(GameDataJson).Namespace && !t.IsAbstract && !t.ContainsGenericParameters && GameDataJson.Default.GetTypeInfo(t) is not null))
        {
            if (type.GetConstructor(Type.EmptyTypes) is null)
                continue;
            object fresh = Activator.CreateInstance(type)!;
            foreach (PropertyInfo property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                bool initOnly = property.SetMethod?.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)) == true;
                object? none = property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null;
                if (initOnly && !Equals(property.GetValue(fresh), none))
                    wrong.Add($"{type.Name}.{property.Name}");
            }
        }
        Assert.True(wrong.Count == 0, "make these { get; set; }: " + string.Join(", ", wrong));
    }
}
