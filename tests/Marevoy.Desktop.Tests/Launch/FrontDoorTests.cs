using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Marevoy.Desktop.Tests.Launch;

/// <summary>The window drives the game through its front door only: it starts it with launch settings and quits it.</summary>
public sealed class FrontDoorTests
{
    [Fact]
    public void The_window_names_no_game_type_but_the_front_door_and_the_launch_settings()
    {
        Assert.Equal(["Marevoy.Game.App.CommandOutcome", "Marevoy.Game.App.LaunchSettings", "Marevoy.Game.App.MarevoyGame"], GameTypesNamedBy(typeof(Program).Assembly.Location));
    }

    /// <summary>Every type of the game assembly the compiled window project refers to, nested types by their outermost one.</summary>
    private static SortedSet<string> GameTypesNamedBy(string assemblyPath)
    {
        using FileStream file = File.OpenRead(assemblyPath);
        using var pe = new PEReader(file);
        MetadataReader metadata = pe.GetMetadataReader();
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (TypeReferenceHandle handle in metadata.TypeReferences)
        {
            TypeReference type = metadata.GetTypeReference(handle);
            while (type.ResolutionScope.Kind == HandleKind.TypeReference)
            {
                type = metadata.GetTypeReference((TypeReferenceHandle)type.ResolutionScope);
            }

            if (type.ResolutionScope.Kind == HandleKind.AssemblyReference
                && metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).Name) == "Marevoy.Game")
            {
                named.Add(metadata.GetString(type.Namespace) + "." + metadata.GetString(type.Name));
            }
        }

        return named;
    }
}
