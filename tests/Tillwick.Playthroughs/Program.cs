// One leg of one playthrough. The `play` command and the tests start it; see docs/testing.md.
return new Leg(LegOrder.Read(args[0])).Run() ? 0 : 1;
