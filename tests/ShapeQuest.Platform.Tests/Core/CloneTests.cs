/*
 * Checks what Instantiate gives a copied object: its own children and component state, with
 * references handled by where they point. The test builds an inactive template, copies it, wakes
 * the copy and compares the two Holder components.
 */
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Core;

public class CloneTests
{
    private sealed class Holder : Component
    {
        public GameObject? Part;
        public Holder? Peer;
        public List<int> Items = new();
        public int Value;
        public int Awakes;

        protected override void Awake() => Awakes++;

        /// <summary>
        /// Without a new list, the copy and the template would share one, and the item added to the
        /// copy below would show up in the template.
        /// </summary>
        protected override void OnCloned(CloneMap map) => Items = new List<int>(Items);
    }

    [Fact]
    public void A_copy_has_the_hierarchy_and_fields_pointing_into_itself()
    {
        using var t = new TestEngine();
        var template = t.Engine.CreateObject("Critter");
        // While inactive, the template's Holder never gets Awake, so its count stays 0. The copy
        // starts inactive as well and wakes once, when it is activated.
        template.SetActive(false);
        template.Tag = "AnimatedCharacter";
        var body = template.CreateChild("Body");
        body.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, 0);
        var outside = t.Engine.CreateObject("Outside").AddComponent<Holder>();
        var h = template.AddComponent<Holder>();
        // Body lies inside the copied tree, so the copy must point to its own Body; the peer lies
        // outside and must stay the same object.
        h.Part = body;
        h.Peer = outside;
        h.Value = 7;
        h.Items.Add(1);

        var copy = t.Engine.Instantiate(template);
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);
        var hc = copy.GetComponent<Holder>()!;
        Assert.Equal("Critter", copy.Name);
        Assert.Equal("AnimatedCharacter", copy.Tag);
        Assert.Same(copy.Find("Body"), hc.Part);
        Assert.Same(outside, hc.Peer);
        Assert.Equal(7, hc.Value);
        Assert.Equal(1, hc.Awakes);
        Assert.Equal(0, h.Awakes);
        hc.Items.Add(2);
        Assert.Single(h.Items);
        Assert.Equal(2f, copy.Find("Body")!.Transform.LocalPosition.Y);
    }
}
