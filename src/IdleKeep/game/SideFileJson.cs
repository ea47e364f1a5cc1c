using System.Text.Json;

namespace IdleKeep;

/// <summary>What the JSON files beside the save share: an object at the top with the version this game writes.</summary>
internal static class SideFileJson
{
    /// <summary>The top object of <paramref name="document"/>; throws what <paramref name="bad"/> makes when it is no
    /// object or carries another version (or a version that is no whole number).</summary>
    public static JsonElement VersionedRoot(JsonDocument document, int version, Func<string, InvalidDataException> bad)
    {
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw bad("it is not an object");
        if (!root.TryGetProperty("version", out var found) || found.ValueKind != JsonValueKind.Number
            || !found.TryGetInt32(out var v) || v != version)
            throw bad($"it is not version {version}");
        return root;
    }
}
