using Ricochet.Engine;

namespace Ricochet.Game.Data;

/// <summary>
/// The game's object templates by name. Level files name templates, and only names registered here can
/// be placed, so a level file can never reach anything else.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);

    /// <summary>Adds a template under its own name; a second template of the same name is a mistake in the game's content.</summary>
    public void Register(ObjectTemplate template)
    {
        if (!templates.TryAdd(template.Name, template))
            throw new ArgumentException($"A template named \"{template.Name}\" is already registered.", nameof(template));
    }

    public bool Contains(string name) => templates.ContainsKey(name);

    public bool TryGet(string name, out ObjectTemplate template) => templates.TryGetValue(name, out template!);

    public ObjectTemplate Get(string name) =>
        templates.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No template named \"{name}\".");
}
