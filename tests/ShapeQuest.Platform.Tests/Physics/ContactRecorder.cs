using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

// Records every contact callback as a line ("enter Wall", "trigger-exit Ball") plus a copy of
// the last collision enter, and can run an action from inside a callback.
internal sealed class ContactRecorder : Component, ICollisionListener, ITriggerListener
{
    public List<string> Lines { get; } = new();
    public Collider? LastOther { get; private set; }
    public Vector3 LastRelativeVelocity { get; private set; }
    public ContactPoint[] LastContacts { get; private set; } = [];
    public int StepAtLastCall { get; private set; }
    public Vector3 OwnPositionAtLastCall { get; private set; }
    public Action<Collider>? OnEnter { get; set; }

    public void OnCollisionEnter(Collision c)
    {
        Record("enter", c.Collider);
        LastRelativeVelocity = c.RelativeVelocity;
        LastContacts = c.Contacts.ToArray();
        OnEnter?.Invoke(c.Collider);
    }

    public void OnCollisionExit(Collision c) => Record("exit", c.Collider);

    public void OnTriggerEnter(Collider other)
    {
        Record("trigger-enter", other);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Record("trigger-exit", other);

    private void Record(string what, Collider other)
    {
        Lines.Add(what + " " + other.Name);
        LastOther = other;
        StepAtLastCall = Engine.Physics().StepCount;
        OwnPositionAtLastCall = Transform.Position;
    }
}
