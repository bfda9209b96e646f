/*
 * Holds the live values that transition conditions are tested against, in a dictionary of struct
 * slots keyed by name. Rebase seeds the slots from a controller; setters and getters go through
 * Find, which checks the type and returns a reference into the dictionary, or a null reference
 * that callers must test before use. Holds tests a transition's conditions without changing them,
 * and Consume then unsets the triggers among them. Access through Find or a condition test first
 * runs CatchUp, so parameters declared late are seeded before they are read.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Thimblecup.Engine.Logging;

namespace Thimblecup.Engine.Animation;

/// <summary>One animator's parameter values, seeded from its controller's declarations.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, AnimatorParameterSlot> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Both kinds of warning share this set and Rebase leaves it alone, so a name is reported at
    /// most once in the lifetime of this object.
    /// </summary>
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private int _seenDeclarations;

    public string Owner { get; set; } = "";

    /// <summary>Unknown names are only worth a warning once a controller says which names exist.</summary>
    public bool HasDeclarations { get; private set; }

    /// <summary>Takes the declarations of <paramref name="controller"/>, keeping earlier values of the same name and type.</summary>
    public void Rebase(AnimatorController? controller)
    {
        HasDeclarations = controller != null;
        _controller = controller;
        if (controller == null)
        {
            // Without a controller the stored values stay, ready to be kept by a later Rebase that
            // declares the same name and type.
            return;
        }

        _seenDeclarations = controller.Parameters.Count;

        foreach (var (name, decl) in controller.Parameters)
        {
            if (_values.TryGetValue(name, out var old) && old.Type == decl.Type)
            {
                continue;
            }

            // A new name, or one whose type changed, starts from its default, which the controller
            // stores as a float for all types: AddInteger with 3 gives Int 3, and AddBool with
            // true arrives as 1 and gives Bool true. A trigger starts unset.
            _values[name] = new AnimatorParameterSlot { Type = decl.Type, Float = decl.Default, Int = (int)decl.Default, Bool = decl.Default != 0f && decl.Type != AnimatorParameterType.Trigger };
        }
    }

    public void ClearTriggers()
    {
        foreach (var key in _values.Keys)
        {
            // Slots are structs, so the reference is needed to change the stored value and not a
            // copy. Nothing is added to the dictionary, so the loop over its keys stays valid.
            ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_values, key);
            if (slot.Type == AnimatorParameterType.Trigger)
            {
                slot.Bool = false;
            }
        }
    }

    public void SetFlag(string name, AnimatorParameterType type, bool value)
    {
        ref var slot = ref Find(name, type, true);
        if (!Unsafe.IsNullRef(ref slot))
        {
            slot.Bool = value;
        }
    }

    public bool GetFlag(string name, AnimatorParameterType type)
    {
        // Passing false for create means that asking about an unknown name adds no slot and logs
        // nothing; the answer is simply false.
        ref var slot = ref Find(name, type, false);
        return !Unsafe.IsNullRef(ref slot) && slot.Bool;
    }

    public void SetFloat(string name, float value)
    {
        ref var slot = ref Find(name, AnimatorParameterType.Float, true);
        if (!Unsafe.IsNullRef(ref slot))
        {
            slot.Float = value;
        }
    }

    public float GetFloat(string name)
    {
        ref var slot = ref Find(name, AnimatorParameterType.Float, false);
        return Unsafe.IsNullRef(ref slot) ? 0f : slot.Float;
    }

    public void SetInt(string name, int value)
    {
        ref var slot = ref Find(name, AnimatorParameterType.Int, true);
        if (!Unsafe.IsNullRef(ref slot))
        {
            slot.Int = value;
        }
    }

    public int GetInt(string name)
    {
        ref var slot = ref Find(name, AnimatorParameterType.Int, false);
        return Unsafe.IsNullRef(ref slot) ? 0 : slot.Int;
    }

    public bool Holds(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        // An empty list holds, so a transition without conditions is not blocked here.
        return true;
    }

    /// <summary>Unsets the triggers a transition just used.</summary>
    public void Consume(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Type == AnimatorParameterType.Trigger)
            {
                ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_values, conditions[i].Parameter);
                if (!Unsafe.IsNullRef(ref slot))
                {
                    slot.Bool = false;
                }
            }
        }
    }

    /// <summary>
    /// Looks the slot up directly instead of through Find, so a missing name or a type clash fails
    /// the condition without a warning. That includes IfNot: an absent bool does not count as
    /// false.
    /// </summary>
    private bool Holds(in AnimatorCondition c)
    {
        CatchUp();
        ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_values, c.Parameter);
        if (Unsafe.IsNullRef(ref slot) || slot.Type != c.Type)
        {
            return false;
        }

        // Comparisons are strict: with a threshold of 2, an int of 2 passes Equals but neither
        // Greater nor Less. Equality cuts the threshold to a whole number, while Greater and Less
        // compare against the float itself. For floats, a mode other than Greater is tested as
        // Less.
        return c.Type switch
        {
            AnimatorParameterType.Trigger => slot.Bool,
            AnimatorParameterType.Bool => c.Mode == AnimatorConditionMode.IfNot ? !slot.Bool : slot.Bool,
            AnimatorParameterType.Float => c.Mode == AnimatorConditionMode.Greater ? slot.Float > c.Threshold : slot.Float < c.Threshold,
            _ => c.Mode switch
            {
                AnimatorConditionMode.Equals => slot.Int == (int)c.Threshold,
                AnimatorConditionMode.NotEqual => slot.Int != (int)c.Threshold,
                AnimatorConditionMode.Greater => slot.Int > c.Threshold,
                _ => slot.Int < c.Threshold,
            },
        };
    }

    /// <summary>The slot of <paramref name="name"/>, created on a set of an unknown name (with a warning) and null on a type clash.</summary>
    private ref AnimatorParameterSlot Find(string name, AnimatorParameterType type, bool create)
    {
        // Must run before the reference is taken: Rebase can add entries, and a dictionary that
        // grows moves its storage, leaving an earlier reference pointing at the old copy.
        CatchUp();
        ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_values, name);
        if (!Unsafe.IsNullRef(ref slot))
        {
            if (slot.Type == type)
            {
                return ref slot;
            }

            WarnOnce(name, $"{Owner}: parameter '{name}' is a {slot.Type}, not a {type}");
            return ref Unsafe.NullRef<AnimatorParameterSlot>();
        }

        if (!create)
        {
            return ref slot;
        }

        if (HasDeclarations)
        {
            WarnOnce(name, $"{Owner}: no transition reads parameter '{name}' ({type})");
        }

        // The value is stored even after the warning. A float set to 2 before its controller is
        // assigned therefore remains 2 when the controller declares that name as a float with
        // default 1.
        ref var added = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, name, out _);
        added.Type = type;
        return ref added;
    }

    /// <summary>Conditions added to the controller after it was assigned declare more parameters.</summary>
    private void CatchUp()
    {
        // The controller adds or overwrites parameters but does not remove them, so a different
        // count means new names have appeared.
        if (_controller != null && _controller.Parameters.Count != _seenDeclarations)
        {
            Rebase(_controller);
        }
    }

    private void WarnOnce(string name, string message)
    {
        if (_warned.Add(name))
        {
            Log.Warning(message);
        }
    }
}
