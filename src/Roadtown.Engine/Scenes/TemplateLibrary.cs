namespace Roadtown.Engine.Scenes;

/// <summary>Templates by name, for the ones looked up at run time ("FadeIn" and the like).</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);

    public void Register(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        _byName[template.Name] = template;
    }

    public Template? Find(string name) => _byName.TryGetValue(name, out var t) ? t : null;

    public IEnumerable<string> Names => _byName.Keys;
}
