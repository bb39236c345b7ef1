/*
 * Hands its authored rules to KidSideController, which calls them as home states change. A
 * persistent listener registers on wake, any other each time it is enabled.
 */
using Tillwick.KidHome.Controller;

namespace Tillwick.KidHome.Helpers;

/// <summary>Lets a scene object react to the home's states through rules set in the scene.</summary>
public sealed class KidSideStateListener : Component
{
    [Authored]
    private bool m_IsPersistent;

    [Authored]
    private StateRule[] m_StateRules = [];

    [Authored]
    private string stateName = "";

    public string StateName => stateName;

    public int RuleCount => m_StateRules.Length;

    public IStateEventHandler GetStateRule(int index) => m_StateRules[index];

    protected override void OnWake()
    {
        if (m_IsPersistent)
            Register();
    }

    protected override void OnEnable()
    {
        if (!m_IsPersistent)
            Register();
    }

    protected override void OnDisable()
    {
        // Persistent rules stay registered while the object is disabled, since OnEnable would not
        // add them again. The others are removed here, which pairs with OnEnable and keeps a
        // disabled object from reacting.
        if (m_IsPersistent || KidSideController.GetInstance() is not { } controller)
            return;

        foreach (var rule in m_StateRules)
            controller.RemoveStateEventListener(rule);
    }

    private void Register()
    {
        if (KidSideController.GetInstance() is not { } controller)
            return;

        foreach (var rule in m_StateRules)
            controller.AddStateEventListener(rule);
    }
}
