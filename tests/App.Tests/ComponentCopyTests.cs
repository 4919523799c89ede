using System.Reflection;
using Runtime.Core;

namespace App.Tests;

/// <summary>
/// The natively compiled program copies a component's collections only with code compiled ahead
/// of time: a collection of value types needs its copier listed, or copying the object that holds
/// it (GameObject.Instantiate) fails in the shipped program.
/// </summary>
public class ComponentCopyTests
{
    [Fact]
    public void Every_collection_a_game_component_holds_is_copied_by_code_compiled_ahead_of_time()
    {
        var app = typeof(Launcher).Assembly;
        var assemblies = app.GetReferencedAssemblies().Where(name => name.Name is "Runtime" or "Shell" or "Zallo" or "Vorn").Select(Assembly.Load).Append(app).ToArray();
        Assert.Equal(5, assemblies.Length);

        var components = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.ContainsGenericParameters).ToArray();
        var uncopied = components
            .SelectMany(type => Instantiator.FieldsOf(type).Select(field => (type, field)))
            .Where(entry => !CollectionCopier.CopiesWithoutRuntimeCode(entry.field.FieldType))
            .Select(entry => $"{entry.type.FullName}.{entry.field.Name}: {entry.field.FieldType}")
            .Distinct().ToArray();

        Assert.True(components.Length > 100, $"only {components.Length} component types found");
        Assert.True(uncopied.Length == 0, "collections of value types without a listed copier:\n" + string.Join("\n", uncopied));
    }
}
