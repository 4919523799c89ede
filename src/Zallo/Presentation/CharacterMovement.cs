using System.Collections;
using Runtime.Animation;

namespace Zallo.Presentation;

/// <summary>
/// The chef behind the cart. He walks to x = -<see cref="moveStep"/>, 0 or +<see cref="moveStep"/>,
/// turning to face the way he walks (a half turn about the vertical axis: the figure is mirrored)
/// and setting the animation bool "Turn" while away from the centre. After a turn he waits
/// <see cref="delayDuration"/> seconds before the first step.
/// </summary>
public sealed class CharacterMovement : Behaviour
{
    private const string TurnParameter = "Turn";

    public Animator? animator;

    /// <summary>World units per second.</summary>
    public float moveSpeed;

    /// <summary>Distance of the left and right positions from the centre.</summary>
    public float moveStep;

    public bool canMove;

    /// <summary>False while facing the starting direction (left), true when turned around (facing right).</summary>
    public bool isFlip;

    public Vector2 target;

    public float delayDuration = 0.1f;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        target = transform.position;
    }

    protected override void Update()
    {
        if (!canMove) return;
        var position = MoveTowards(transform.position, target, moveSpeed * Time.deltaTime);
        transform.position = position;
        if (Vector2.DistanceSquared(position, target) >= float.Epsilon) return;
        if (position.X == 0f) animator?.SetBool(TurnParameter, false);
        canMove = false;
    }

    public void MoveLeft()
    {
        target.X = -moveStep;
        if (isFlip) Turn(false);
        BeginMove();
    }

    public void MoveRight()
    {
        target.X = moveStep;
        if (!isFlip) Turn(true);
        BeginMove();
    }

    /// <summary>Walks to the centre, always turning: from either side the chef faces the middle.</summary>
    public void MoveCenter()
    {
        target.X = 0f;
        Turn(!isFlip);
        BeginMove();
    }

    /// <summary>Releases the walk after the turn's pause.</summary>
    public IEnumerator DelayMovement()
    {
        yield return new WaitForSeconds(delayDuration);
        canMove = true;
    }

    private void BeginMove()
    {
        animator?.SetBool(TurnParameter, true);
        StartCoroutine(DelayMovement());
    }

    private void Turn(bool faceRight)
    {
        var scale = transform.localScale;
        transform.localScale = new Vector2(-scale.X, scale.Y);
        isFlip = faceRight;
    }

    private static Vector2 MoveTowards(Vector2 current, Vector2 goal, float maxDistance)
    {
        var offset = goal - current;
        var distance = offset.Length();
        if (distance <= maxDistance || distance == 0f) return goal;
        return current + offset / distance * maxDistance;
    }
}
