using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

/// <summary>Keeps the contact callbacks its object gets, with the other object's name.</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Events { get; } = new();

    protected override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Owner.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Owner.Name);
    protected override void OnCollisionEnter(Collision collision) => Events.Add("hit " + collision.Other.Name);
}
