using System.Security.Cryptography;
using Runtime.Core;
using Runtime.Physics;

namespace Runtime.Replay;

/// <summary>
/// A fingerprint of where a run has got to, for telling whether a replay reached the recorded
/// run's end exactly: the frame count and game time, and every active object of the loaded
/// scenes in order with its name, the exact bits of its world position and rotation, and a
/// body's velocity. The same run gives the same sixteen hex digits on every machine.
/// </summary>
public static class StateDigest
{
    public static string Of(Engine engine)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(double value) => hash.AppendData(BitConverter.GetBytes(BitConverter.DoubleToInt64Bits(value)));
        void AddText(string text) => hash.AppendData(System.Text.Encoding.UTF8.GetBytes(text + "\0"));
        void AddObject(GameObject item)
        {
            if (!item.activeSelf) return;
            var transform = item.transform;
            AddText(item.name);
            Add(transform.position.X);
            Add(transform.position.Y);
            Add(transform.rotation);
            if (item.GetComponent<Rigidbody2D>() is { } body)
            {
                Add(body.velocity.X);
                Add(body.velocity.Y);
                Add(body.angularVelocity);
            }
            foreach (var child in transform.Children) AddObject(child.gameObject);
        }

        Add(engine.Clock.frameCount);
        Add(engine.Clock.time);
        foreach (var scene in engine.Scenes.LoadedScenes.Append(engine.Scenes.PersistentScene))
        {
            AddText(scene.name);
            foreach (var root in scene.RootObjects) AddObject(root);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }
}
