using Zarn.Engine;
using Zarn.Runtime.Features.WarriorService.Views;

namespace Zarn.Content.Warriors;

/// <summary>The on-board templates of the warrior kinds and enemies: one per look, made once.</summary>
public static class WarriorTemplates
{
    private static readonly Dictionary<WarriorLook, Template<WarriorView>> ByLook = new();

    public static Template<WarriorView> For(WarriorLook look)
    {
        if (!ByLook.TryGetValue(look, out var template))
        {
            template = new Template<WarriorView>("Warrior " + look.Name, parent => Build(parent, look));
            ByLook[look] = template;
        }
        return template;
    }

    private static WarriorView Build(Transform? parent, WarriorLook look)
    {
        var body = WarriorBodies.Build(parent, look);
        return body.Root.AddComponent(new WarriorView());
    }
}
