namespace GameLogic;

/// <summary>Makes the pooled object of a fighter from its figure: a body, a collider, a shadow and the skeleton.</summary>
internal static class BattleUnitTemplate
{
    private const string ShadowSprite = "unit_shadow";

    /// <summary>The builder for a figure that a hero's or a monster's row names, and null for any other location.</summary>
    public static Func<Node>? Find(string location)
    {
        var tables = ConfigSystem.Instance.Tables;
        bool isFighter = tables.TbHero.DataList.Any(row => row.AssetLocation == location)
            || tables.TbMonster.DataList.Any(row => row.AssetLocation == location);

        return isFighter ? () => Build(location) : null;
    }

    private static Node Build(string location)
    {
        var shadow = new Node(BattleUnitBody.ShadowName);
        SpriteRenderer.AddTo(shadow, ShadowSprite, SortingLayers.Character, sortingOrder: -1);

        var figure = new Node("Figure");
        Skeleton.AddTo(figure, location).SortingLayer = SortingLayers.Character;

        return new Node(location)
            .With<SortingGroup>(group => group.SortingLayer = SortingLayers.Character)
            .With<PhysicsBody>()
            .With<CapsuleCollider>()
            .Add(new Node(BattleUnitBody.DrawingName).Add(shadow, figure));
    }
}
