using Runtime.Physics;
using Runtime.Rendering;

namespace Vorn;

/// <summary>Turns a <see cref="StageBlueprint"/> into scene objects: static "Wall" colliders with their textures, and checkpoints.</summary>
public static class StageBuilder
{
    public const float CheckPointSize = 1.2f;

    public static Transform Build(StageBlueprint blueprint, int index, Func<Material, Sprite?> texture, Sprite? checkPointSprite, Sprite? markSprite,
        List<CheckPointItem> checkPoints)
    {
        var root = new GameObject(blueprint.Name);
        root.transform.position = new Vector2(index * StageMgr.StageWidth, 0f);
        foreach (var block in blueprint.Blocks) AddBlock(root.transform, block, texture(block.Material));
        foreach (var ramp in blueprint.Ramps) AddRamp(root.transform, ramp);
        for (var i = 0; i < blueprint.CheckPoints.Count; i++)
            checkPoints.Add(AddCheckPoint(root.transform, blueprint.CheckPoints[i], index == 0 && i == 0, checkPointSprite, markSprite));
        return root.transform;
    }

    public static GameObject AddBlock(Transform parent, Block block, Sprite? texture)
    {
        var piece = new GameObject("Block") { tag = PlayerTrigger.WallTag };
        piece.transform.SetParent(parent, worldPositionStays: false);
        piece.transform.localPosition = block.Centre;
        var shape = piece.AddComponent<BoxCollider2D>();
        shape.size = new Vector2(block.Width, block.Height);
        shape.friction = VornTuning.WallFriction;
        if (texture is not null) Tile(piece.transform, new Vector2(block.Width, block.Height), texture);
        return piece;
    }

    /// <summary>Covers a box of <paramref name="size"/> centred on <paramref name="parent"/> with copies of a texture, each squeezed a little so a whole number fit.</summary>
    private static void Tile(Transform parent, Vector2 size, Sprite texture)
    {
        var columns = Math.Max(1, (int)MathF.Round(size.X / texture.WorldSize.X));
        var rows = Math.Max(1, (int)MathF.Round(size.Y / texture.WorldSize.Y));
        var cell = new Vector2(size.X / columns, size.Y / rows);
        var scale = cell / texture.WorldSize;
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var tile = new GameObject("Tile");
            tile.transform.SetParent(parent, worldPositionStays: false);
            tile.transform.localPosition = new Vector2(-size.X * 0.5f + cell.X * (column + 0.5f), -size.Y * 0.5f + cell.Y * (row + 0.5f));
            tile.transform.localScale = scale;
            var picture = tile.AddComponent<SpriteRenderer>();
            picture.sprite = texture;
            picture.sortingOrder = VornSorting.Ground;
        }
    }

    public static GameObject AddRamp(Transform parent, Ramp ramp)
    {
        var piece = new GameObject("Ramp") { tag = PlayerTrigger.WallTag };
        piece.transform.SetParent(parent, worldPositionStays: false);
        var shape = piece.AddComponent<PolygonCollider2D>();
        shape.points = [new(ramp.X0, ramp.Bottom), new(ramp.X1, ramp.Bottom), new(ramp.X1, ramp.Y1), new(ramp.X0, ramp.Y0)];
        shape.friction = VornTuning.WallFriction;
        return piece;
    }

    private static CheckPointItem AddCheckPoint(Transform parent, Vector2 at, bool isStart, Sprite? post, Sprite? mark)
    {
        var holder = new GameObject(isStart ? "CheckPoint_Start" : "CheckPoint");
        holder.transform.SetParent(parent, worldPositionStays: false);
        holder.transform.localPosition = at;
        var zone = holder.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        zone.size = new Vector2(CheckPointSize, CheckPointSize * 1.5f);
        var picture = holder.AddComponent<SpriteRenderer>();
        picture.sprite = post;
        picture.sortingOrder = VornSorting.Decor;
        var markObject = new GameObject("Mark");
        markObject.transform.SetParent(holder.transform, worldPositionStays: false);
        var markPicture = markObject.AddComponent<SpriteRenderer>();
        markPicture.sprite = mark;
        markPicture.sortingOrder = VornSorting.Decor + 1;
        var item = holder.AddComponent<CheckPointItem>();
        item.isStart = isStart;
        item.particle = markObject;
        return item;
    }
}
