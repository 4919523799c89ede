using Runtime.Physics;
using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>Turns a <see cref="StageBlueprint"/> into scene objects: static "Wall" colliders with their textures, checkpoints and the props on the floor.</summary>
public static class StageBuilder
{
    public const float CheckPointSize = 1.2f;

    /// <summary>Where a checkpoint's post stands from the checkpoint (the hero's centre): on the floor, a little behind the hero.</summary>
    public static readonly Vector2 PostFoot = new(-0.45f, -0.5f);

    /// <summary>Where the mark hovers over the post's foot: the brazier's bowl.</summary>
    public static readonly Vector2 MarkOverFoot = new(-0.04f, 0.74f);

    public static Transform Build(StageBlueprint blueprint, int index, StageLook look, List<CheckPointItem> checkPoints)
    {
        var root = new GameObject(blueprint.Name);
        root.transform.position = new Vector2(index * StageMgr.StageWidth, 0f);
        foreach (var block in blueprint.Blocks) AddBlock(root.transform, block, look);
        foreach (var ramp in blueprint.Ramps) AddRamp(root.transform, ramp, look);
        for (var i = 0; i < blueprint.CheckPoints.Count; i++)
            checkPoints.Add(AddCheckPoint(root.transform, blueprint.CheckPoints[i], index == 0 && i == 0, look, seed: index * 16 + i + 1));
        StageProps.Dress(root.transform, blueprint, look);
        return root.transform;
    }

    /// <summary>A solid "Wall" box; <paramref name="look"/> (if any) covers it in its texture, the top row of stone lit.</summary>
    public static GameObject AddBlock(Transform parent, Block block, StageLook? look = null)
    {
        look ??= StageLook.Bare;
        var piece = new GameObject("Block") { tag = PlayerTrigger.WallTag };
        piece.transform.SetParent(parent, worldPositionStays: false);
        piece.transform.localPosition = block.Centre;
        var shape = piece.AddComponent<BoxCollider2D>();
        shape.size = new Vector2(block.Width, block.Height);
        shape.friction = VornTuning.WallFriction;
        var size = new Vector2(block.Width, block.Height);
        // A ledge caps a wall: it is drawn over the wall's top row.
        var order = block.Material == Material.Ledge ? VornSorting.Ground + 1 : VornSorting.Ground;
        if (look.Texture(block.Material) is { } texture) Tile(piece.transform, size, Vector2.Zero, texture, look.TopTexture(block.Material), order);
        return piece;
    }

    /// <summary>
    /// Covers a box of <paramref name="size"/> centred at <paramref name="centre"/> with copies of a
    /// texture, each squeezed a little so a whole number fit; the top row in <paramref name="top"/>.
    /// </summary>
    private static void Tile(Transform parent, Vector2 size, Vector2 centre, Sprite texture, Sprite? top, int order = VornSorting.Ground)
    {
        var columns = Math.Max(1, (int)MathF.Round(size.X / texture.WorldSize.X));
        var rows = Math.Max(1, (int)MathF.Round(size.Y / texture.WorldSize.Y));
        var cell = new Vector2(size.X / columns, size.Y / rows);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var picture = row == rows - 1 && top is not null ? top : texture;
            var at = centre + new Vector2(-size.X * 0.5f + cell.X * (column + 0.5f), -size.Y * 0.5f + cell.Y * (row + 0.5f));
            Decal(parent, "Tile", picture, at, cell / picture.WorldSize, order);
        }
    }

    internal static SpriteRenderer Decal(Transform parent, string name, Sprite sprite, Vector2 at, Vector2 scale, int order)
    {
        var tile = new GameObject(name);
        tile.transform.SetParent(parent, worldPositionStays: false);
        tile.transform.localPosition = at;
        tile.transform.localScale = scale;
        var picture = tile.AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        picture.sortingOrder = order;
        return picture;
    }

    /// <summary>A solid ramp; dressed, it is a row of slope cells along its surface over stone down to its bottom.</summary>
    public static GameObject AddRamp(Transform parent, Ramp ramp, StageLook? look = null)
    {
        look ??= StageLook.Bare;
        var piece = new GameObject("Ramp") { tag = PlayerTrigger.WallTag };
        // The piece stays at the segment's origin, unlike a block, so the ramp's stage coordinates
        // serve directly as local points.
        piece.transform.SetParent(parent, worldPositionStays: false);
        var shape = piece.AddComponent<PolygonCollider2D>();
        // Runs round the outline from the lower left. When Y1 equals Bottom, the second and third
        // points coincide and the shape is a triangle.
        shape.points = [new(ramp.X0, ramp.Bottom), new(ramp.X1, ramp.Bottom), new(ramp.X1, ramp.Y1), new(ramp.X0, ramp.Y0)];
        shape.friction = VornTuning.WallFriction;
        var slope = ramp.Y0 > ramp.Y1 ? look.SlopeHighLeft : look.SlopeHighRight;
        // Without a slope picture the ramp gets no stone either, only its collider.
        if (slope is not null) DressRamp(piece.transform, ramp, slope, look.Stone);
        return piece;
    }

    private static void DressRamp(Transform piece, Ramp ramp, Sprite slope, Sprite? stone)
    {
        var width = ramp.X1 - ramp.X0;
        // About one column per unit of width: a ramp from (21, 1.6) to (25, 0) gets 4 columns,
        // each with a step of 1 and a rise of -0.4.
        var columns = Math.Max(1, (int)MathF.Round(MathF.Abs(width)));
        var step = width / columns;
        var rise = (ramp.Y1 - ramp.Y0) / columns;
        for (var i = 0; i < columns; i++)
        {
            var left = ramp.X0 + step * i;
            // The lower end of this column's surface, whichever way the ramp leans; in that
            // example the first column gives 1.2.
            var low = MathF.Min(ramp.Y0 + rise * i, ramp.Y0 + rise * (i + 1));
            var cell = new Vector2(MathF.Abs(step), MathF.Abs(rise));
            Decal(piece, "Slope", slope, new Vector2(left + step * 0.5f, low + cell.Y * 0.5f), cell / slope.WorldSize, VornSorting.Ground);
            // Height left between the slope cell and the ramp's bottom. Where the ramp meets its
            // bottom this is about zero, and the threshold skips such slivers, which Tile would
            // otherwise give a full row.
            var below = low - ramp.Bottom;
            if (stone is not null && below > 0.05f)
                Tile(piece, new Vector2(cell.X, below), new Vector2(left + step * 0.5f, ramp.Bottom + below * 0.5f), stone, null);
        }
    }

    private static CheckPointItem AddCheckPoint(Transform parent, Vector2 at, bool isStart, StageLook look, int seed)
    {
        var holder = new GameObject(isStart ? "CheckPoint_Start" : "CheckPoint");
        holder.transform.SetParent(parent, worldPositionStays: false);
        holder.transform.localPosition = at;
        var zone = holder.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        // Centred on the hero's standing point, 1.2 wide and 1.8 high; as a trigger it reports the
        // hero without blocking.
        zone.size = new Vector2(CheckPointSize, CheckPointSize * 1.5f);
        var post = new GameObject("Post");
        post.transform.SetParent(holder.transform, worldPositionStays: false);
        post.transform.localPosition = PostFoot;
        var postPicture = post.AddComponent<SpriteRenderer>();
        postPicture.sprite = look.CheckPointUnlit;
        postPicture.sortingOrder = VornSorting.Decor;
        var markObject = new GameObject("Mark");
        // Hung on the post, so MarkOverFoot counts from the post's foot and the mark follows if
        // PostFoot changes.
        markObject.transform.SetParent(post.transform, worldPositionStays: false);
        markObject.transform.localPosition = MarkOverFoot;
        var markPicture = markObject.AddComponent<SpriteRenderer>();
        markPicture.sprite = look.CheckPointMark;
        markPicture.sortingOrder = VornSorting.Decor + 1;
        var item = holder.AddComponent<CheckPointItem>();
        item.isStart = isStart;
        // CheckPointItem switches this object on and off. The embers hang under it, so Light must
        // activate it before emitting.
        item.particle = markObject;
        item.post = postPicture;
        item.unlit = look.CheckPointUnlit;
        item.lit = look.CheckPointLit;
        item.embers = AddEmbers(markObject.transform, look.Ember, seed);
        return item;
    }

    /// <summary>The burst of embers a checkpoint throws up from its bowl when it lights.</summary>
    private static ParticleSpray AddEmbers(Transform bowl, Sprite? ember, int seed)
    {
        var holder = new GameObject("Embers");
        holder.transform.SetParent(bowl, worldPositionStays: false);
        var spray = holder.AddComponent<ParticleSpray>();
        spray.sprite = ember;
        spray.capacity = 14;
        spray.direction = 90f;
        spray.spread = 110f;
        spray.speed = new Vector2(1.2f, 3.2f);
        spray.life = new Vector2(0.5f, 1.1f);
        spray.gravity = -1.5f;
        spray.drag = 0.25f;
        spray.size = new Vector2(1.6f, 0.5f);
        spray.seed = seed;
        spray.Prepare();
        return spray;
    }
}
