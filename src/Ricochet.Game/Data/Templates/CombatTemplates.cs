namespace Ricochet.Game.Data.Templates;

/// <summary>Every template of combat and the props, blasts first: the props, cannon and projectiles refer to them.</summary>
public static class CombatTemplates
{
    public static void Register(TemplateRegistry registry)
    {
        BlastTemplates.Register(registry);
        EnemyTemplates.Register(registry);
        PropTemplates.Register(registry, registry.Get(BlastTemplates.BombBoxBlast));
        HazardTemplates.Register(registry, registry.Get(BlastTemplates.CanonBlast));
    }
}
