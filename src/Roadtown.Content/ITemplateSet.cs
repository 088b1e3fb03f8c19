using Roadtown.Engine.Core;

namespace Roadtown.Content;

/// <summary>Registers named templates and sound clips that scenes look up at run time.</summary>
public interface ITemplateSet
{
    void Register(World world);
}
