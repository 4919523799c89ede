namespace Vorn;

/// <summary>The box the camera rig may move in, fitted to the laid-out row of stages and the dragon's room.</summary>
public static class CameraBounds
{
    /// <summary>Half the height of the camera's view in world units (its orthographic size).</summary>
    public const float CameraSize = 5f;

    /// <summary>Half the width of the camera's view in world units (16:9 at <see cref="CameraSize"/>).</summary>
    public const float HalfWidth = CameraSize * 16f / 9f;

    /// <summary>How far past the row's ends the view may look.</summary>
    public const float Margin = 1f;

    public const float LowestCentre = 3.2f;
    public const float HighestCentre = 9f;

    /// <summary>Sets the rig's box for <paramref name="stageCount"/> stages followed by the dragon's room.</summary>
    public static void Fit(CameraController rig, int stageCount)
    {
        var left = -Margin + HalfWidth;
        var right = Math.Max(left, stageCount * StageMgr.StageWidth + DragonRoomLayout.Width + Margin - HalfWidth);
        rig.minBounds = new Vector3(left, LowestCentre - rig.minBounds_Offset.Y, 0f);
        rig.maxBounds = new Vector3(right, HighestCentre, 0f);
    }
}
