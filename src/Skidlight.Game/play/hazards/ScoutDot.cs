using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One node of a tracking eye's route search: where a slide ends, and the slide's parent.</summary>
public sealed class ScoutDot
{
    const float Same = 1e-10f;
    const float Reached = 0.22f;
    const int SlideLimit = 100;
    const int LongestKeptSlide = 94;

    /// <summary>The four directions in the order every search tries them: right, up, left, down.</summary>
    public static readonly Vector3[] Directions = [Vector3.UnitX, Vector3.UnitY, -Vector3.UnitX, -Vector3.UnitY];

    /// <summary>Squared distance to the parent dot.</summary>
    public float distance2Parent;
    public ScoutDot? parentDot;
    public List<ScoutDot> childDots = [];
    public Vector3 coordinates;
    public LayerMask obstacleLayer;
    public TrackEye motherEye;

    /// <summary>A dot at the position; a dot without a parent becomes the eye's best dot so far.</summary>
    public ScoutDot(Vector3 coordinates, LayerMask obstacleLayer, TrackEye eye, ScoutDot? parentDot)
    {
        this.coordinates = coordinates;
        this.obstacleLayer = obstacleLayer;
        motherEye = eye;
        this.parentDot = parentDot;
        if (parentDot is not null)
            distance2Parent = Vector3.DistanceSquared(coordinates, parentDot.coordinates);
        else
            eye.endScout = this;
    }

    bool Blocked(Vector3 p) => motherEye.Probes.Blocked(p, obstacleLayer);

    /// <summary>Expands this dot by the four slides, then its children depth first.</summary>
    public void FindAvaliableChildren()
    {
        var eye = motherEye;
        var destination = eye.destination!.Position;
        foreach (var v in Directions)
        {
            if (
                parentDot is null
                && Vector3.DistanceSquared(v, eye.lastDir) < Same
                && Vector3.DistanceSquared(coordinates, eye.oriPos) >= Same
            )
                continue;
            if (Blocked(coordinates + v))
                continue;
            var p = coordinates;
            var j = 0;
            while (j < SlideLimit)
            {
                var q = p + v;
                if (Blocked(q))
                    break;
                if (Vector3.DistanceSquared(q, destination) <= Reached)
                    eye.waySecure = true;
                p = q;
                j++;
            }
            if (j > LongestKeptSlide || eye.Known(p))
                continue;
            var e = new ScoutDot(p, obstacleLayer, eye, this);
            eye.checkPools.Add(e);
            childDots.Add(e);
            if (eye.waySecure)
            {
                eye.Record(e);
                return;
            }
        }
        foreach (var child in childDots)
            child.FindAvaliableChildren();
    }

    /// <summary>The first free direction, trying them in order from the index on and round; zero when none is free.</summary>
    public Vector3 FindAvalibleRoute(int index)
    {
        for (var i = 0; i < Directions.Length; i++)
        {
            var v = Directions[(index + i) % Directions.Length];
            if (!motherEye.Blocked(coordinates + v, obstacleLayer))
                return v;
        }
        return Vector3.Zero;
    }

    /// <summary>How many dots stand above this one, up to the root.</summary>
    public int Depth()
    {
        var n = 0;
        for (var d = parentDot; d is not null; d = d.parentDot)
            n++;
        return n;
    }
}
