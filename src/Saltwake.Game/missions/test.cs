/// <summary>Initialises the mission check of a mission object placed by hand in a scene.</summary>
#pragma warning disable IDE1006, CS8981 // The scene component keeps its name.
public sealed class test : Saltwake.Engine.Component
#pragma warning restore IDE1006, CS8981
{
    protected override void Start() => GetComponent<AMission>()?.InitMission();
}
